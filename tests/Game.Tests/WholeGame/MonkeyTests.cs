using System.Collections.Concurrent;
using static Vinehop.LevelsManager;

namespace Vinehop.Game.Tests.WholeGame;

/// <summary>For a longer hunt, set MONKEY_SEEDS to the number of seeds.</summary>
public class MonkeyTests
{
    private const int FramesPerSeed = 26_000;
    private const int SpareSeeds = 16;

    private static readonly int[] startingLevels = [1, 4, 9, 19, 39, 200, 5000];

    private readonly ConcurrentBag<Sights> seen = [];

    private Sights Missed => seen.Aggregate(Sights.All, (missed, sights) => missed & ~sights);

    [Fact]
    public void Random_play_reaches_everything_and_breaks_nothing()
    {
        int seeds = int.Parse(Environment.GetEnvironmentVariable("MONKEY_SEEDS") ?? "8");
        Cases.Run(Enumerable.Range(0, seeds), Run);

        // Any change to the game sends the monkeys down other paths, which may by chance pass something by.
        for (int seed = seeds; Missed != Sights.None && seed < seeds + SpareSeeds; seed++) Run(seed);
        Assert.Equal(Sights.None, Missed);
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
            seen.Add(watchdog.Seen);
        }
        catch (Exception failure)
        {
            Assert.Fail($"{failure.Message}\nSeed {seed} had last done:\n{monkey.Diary}");
        }
    }
}
