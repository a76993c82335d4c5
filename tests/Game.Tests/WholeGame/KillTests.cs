/*
 * Checks that a game stopped in the middle of saving starts again with what it had saved. Two
 * tests start BusySaver as a child process, wait for its output, kill it and open the same data
 * folder in a new game. The third stays in this process and has the kill harness supply a host for
 * each moment of a race's end. Holdings are compared through LostSince, and the race's entries
 * through the text from RaceSave.
 */
using System.Text.Json.Nodes;
using Vinehop.Game.Tests.Race;
using Vinehop.Game.Tests.Skins;
using Xunit.Abstractions;

namespace Vinehop.Game.Tests.WholeGame;

/// <summary>Each run waits other delays before its kills; KILL_SEED, set to the seed that a run printed, repeats them.</summary>
public class KillTests(ITestOutputHelper output)
{
    /// <summary>
    /// The kills all hit the same data folder, so each run starts from what the kill before it
    /// left.
    /// </summary>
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
            // The first report of a new run must hold everything in the last report before the
            // kill.
            Assert.Empty(reports[0].LostSince(saved));
            // Asked the other way round, this shows that the run gained something; without new
            // saves the kills would test nothing.
            Assert.NotEmpty(saved.LostSince(reports[^1]));
            saved = reports[^1];
        }

        using var game = TestGame.Launched(host: host);
        game.WaitForMenu();
        Assert.Empty(Holdings.Of(game).LostSince(saved));
        // The worn skin must be one that the player owns.
        Assert.NotEqual(0, saved[Holdings.SkinPrefix + game.Worn]);
        // A file with this ending would mean that a save had been found damaged and set aside.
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
            // The child reports when it has reached the chosen moment, so this kill does not
            // depend on a delay.
            saver.Await(BusySaver.Reached);
            saver.Kill();
        }

        using var game = TestGame.Launched(host: host);
        game.WaitForMenu();
        Assert.True(game.Skin(prize).product.IsOwned);
    }

    /// <summary>A race's end saves its place, its medals and the spent multiplier, which a kill must not part.</summary>
    [Theory]
    [InlineData("a race won")]
    [InlineData("a race's medals multiplied")]
    public void A_kill_at_any_moment_of_a_race_end_keeps_its_medals_with_what_they_were_paid_for(string change)
    {
        using var game = TestRace.AtMenu();
        TestRace.Manager.medalsEarned = [9];
        game.StartUsual();
        game.PlayUntil(() => TestRace.Manager.finished == 1);
        // For the multiplier, the race is won and paid first, so that the state before already
        // holds its medals and only the multiplying falls within the watched span.
        if (change == "a race's medals multiplied")
        {
            game.Win();
            game.Play(5);
        }

        string before = RaceSave(game.Host.DataFolder);
        var moments = Harness.Kills.During(game.Host, () =>
        {
            if (change == "a race won") game.Win();
            else
            {
                game.Click("MultiplyButton");
                game.WatchAd();
            }

            // Played inside the watched span, so that saves made a little after the click are
            // caught too.
            game.Play(5);
        });
        string whole = RaceSave(game.Host.DataFolder);
        // If nothing had been saved, both states would be the same and the loop below would prove
        // nothing.
        Assert.NotEqual(before, whole);

        foreach (var (moment, host) in moments.Index())
        {
            // Each moment must show wholly the old state or wholly the new one; medals paid with
            // the old multiplier still on offer, for example, match neither. The moment's name is
            // in both texts so that a failure tells where it happened.
            Assert.Contains($"{moment}: {RaceSave(host.DataFolder)}", (string[])[$"{moment}: {before}", $"{moment}: {whole}"]);
            Directory.Delete(host.DataFolder, recursive: true);
        }
    }

    /// <summary>The race level, the medal total and the multiplier on offer, as saved.</summary>
    private static string RaceSave(string dataFolder)
    {
        var saved = SaveFile.Read(dataFolder);
        var entries = new (string Key, string Member)[]
        {
            ("RaceCurrentLevel", "value"), ("ACHIEVEMENTS_medals", "user_value"),
            (RaceGhostsManager.CurrentRewardedMultiplierKey, "value"),
        };
        // A missing entry leaves its value blank instead of failing, so a save without it can
        // still be compared.
        return string.Join(", ", entries.Select(entry => $"{entry.Key} {Payload(saved, entry.Key)?[entry.Member]}"));

        static JsonNode? Payload(Dictionary<string, object> saved, string key) =>
            saved.TryGetValue("vinehop_" + key, out var text) ? JsonNode.Parse((string)text)!["data"]![0] : null;
    }

    private static Holdings[] RunAndKill(string dataFolder, Random delays)
    {
        using var saver = new ChildProcess("dotnet", [typeof(BusySaver).Assembly.Location, dataFolder]);
        // With three lines begun, at least two reports are whole even if the kill cuts the last,
        // so the first and last can differ.
        saver.Await(() => saver.Lines.Count > 2, "the first saves");
        // Waits 0 to 59 milliseconds, so that the kill falls at a different point of the saving
        // each time.
        Thread.Sleep(delays.Next(60));
        saver.Kill();

        // The kill may cut the last line short.
        return [.. saver.Lines.Where(line => line.EndsWith('.')).Select(line => Holdings.Parse(line[..^1]))];
    }
}
