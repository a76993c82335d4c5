using Vinehop.Game.Tests.Skins;
using Xunit.Abstractions;

namespace Vinehop.Game.Tests.WholeGame;

/// <summary>Each run waits other delays before its kills; KILL_SEED, set to the seed that a run printed, repeats them.</summary>
public class KillTests(ITestOutputHelper output)
{
    private const int Kills = 6;

    [Fact]
    public void Killed_while_saving_the_game_starts_again_with_all_that_was_saved()
    {
        int seed = int.TryParse(Environment.GetEnvironmentVariable("KILL_SEED"), out int given) ? given : Environment.TickCount;
        output.WriteLine($"Killed with KILL_SEED={seed}.");
        var delays = new Random(seed);

        var host = new TestHost();
        var saved = new Holdings([]);
        for (int kill = 0; kill < Kills; kill++)
        {
            var reports = RunAndKill(host.DataFolder, delays);
            Assert.Empty(reports[0].LostSince(saved));
            Assert.NotEmpty(saved.LostSince(reports[^1]));
            saved = reports[^1];
        }

        using var game = TestGame.Launched(host: host);
        game.WaitForMenu();
        Assert.Empty(Holdings.Of(game).LostSince(saved));
        Assert.NotEqual(0, saved[Holdings.SkinPrefix + game.Worn]);
        Assert.Empty(Directory.GetFiles(host.DataFolder, "*.damaged*"));
    }

    /// <summary>A kill where a gain has been saved but its prize not yet; the next start gives the prize.</summary>
    [Theory]
    [InlineData("the 30th challenge won", "tiki")]
    [InlineData("the first start of a save from before the modes", "bamboo")]
    public void Killed_between_a_gain_and_its_prize_the_game_gives_the_prize_at_the_next_start(string moment, string prize)
    {
        var host = new TestHost();
        using (var saver = new ChildProcess("dotnet", [typeof(BusySaver).Assembly.Location, host.DataFolder, moment]))
        {
            saver.Await(BusySaver.Reached);
            saver.Kill();
        }

        using var game = TestGame.Launched(host: host);
        game.WaitForMenu();
        Assert.True(game.Skin(prize).product.IsOwned);
    }

    private static Holdings[] RunAndKill(string dataFolder, Random delays)
    {
        using var saver = new ChildProcess("dotnet", [typeof(BusySaver).Assembly.Location, dataFolder]);
        saver.Await(() => saver.Lines.Count > 2, "the first saves");
        Thread.Sleep(delays.Next(60));
        saver.Kill();

        // The kill may cut the last line short.
        return [.. saver.Lines.Where(line => line.EndsWith('.')).Select(line => Holdings.Parse(line[..^1]))];
    }
}
