using System.Collections.Concurrent;
using Xunit.Abstractions;
using static Vinehop.LevelsManager;

namespace Vinehop.Game.Tests.WholeGame;

/// <summary>For a longer hunt, set MONKEY_SEEDS to a number of seeds to play from 0 on.</summary>
public class MonkeyTests(ITestOutputHelper output)
{
    private const int FramesPerSeed = 26_000;

    /// <summary>
    /// Between them they reach every sight. A change to the game sends the monkeys down other paths, which may pass one by;
    /// the test then says which, and what each seed saw, so that a hunt can find a seed that reaches it again.
    /// </summary>
    private static readonly int[] seeds = [0, 1, 23, 3, 4, 5, 6, 7, 19];

    private static readonly int[] startingLevels = [1, 4, 9, 19, 39, 200, 5000];

    private readonly ConcurrentDictionary<int, Sights> seen = [];

    [Fact]
    public void Random_play_reaches_everything_and_breaks_nothing()
    {
        int[] played = Environment.GetEnvironmentVariable("MONKEY_SEEDS") is { } count
            ? [.. Enumerable.Range(0, int.Parse(count))]
            : seeds;
        Cases.Run(played, Run);

        foreach (var (seed, sights) in seen.OrderBy(pair => pair.Key)) output.WriteLine($"Seed {seed} saw {sights}.");
        var missed = seen.Values.Aggregate(Sights.All, (missed, sights) => missed & ~sights);
        Assert.True(missed == Sights.None, $"No seed reached {missed}: MONKEY_SEEDS=40 hunts for one that does.");
    }

    private static TestGame Install(int seed)
    {
        var host = new TestHost { Seed = seed * 1000 };
        host.Device.InstallMode = seed % 4 == 3 ? InstallMode.DeveloperBuild : InstallMode.Store;
        if (seed % 3 == 1) host.InEurope();
        int level = startingLevels[seed % startingLevels.Length];
        if (level == 1) return TestGame.Launched(host: host);

        var game = TestGame.AtMenu(level, host);
        if (level > 100) game.Hub.levelManager.SetLevel(GameMode.Challenge, game.Hub.levelManager.nbChallengeLevels);
        game.Relaunch();
        return game;
    }

    private void Run(int seed)
    {
        using var game = Install(seed);
        var watchdog = new Watchdog(game);
        var monkey = new Monkey(game, seed);
        game.FramePlayed += watchdog.Inspect;
        try
        {
            while (watchdog.Frames < FramesPerSeed) monkey.Act();
            game.FindTheMenu();
            seen[seed] = watchdog.Seen;
        }
        catch (Exception failure)
        {
            Assert.Fail($"{failure.Message}\nSeed {seed} had last done:\n{monkey.Diary}");
        }
    }
}
