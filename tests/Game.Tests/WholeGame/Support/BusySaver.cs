using Korvex.Services.DevTools.Cache;
using Korvex.Services.MetaGame.Achievements;
using Vinehop.Game.Tests.Skins;
using static Vinehop.LevelsManager;

namespace Vinehop.Game.Tests.WholeGame;

/// <summary>
/// The game as a process that does little else but save, in the data folder given as the argument. It writes out what the player
/// holds on reaching the menu, and again after every gain. Given a moment as well, it plays up to that moment instead, writes
/// <see cref="Reached"/> and waits to be killed.
/// </summary>
internal static class BusySaver
{
    public const string Reached = "Reached.";

    /// <summary>It is there to be killed, but must not outlive a test run that was.</summary>
    private const int MostRounds = 20_000;

    private static void Main(string[] args)
    {
        if (args.Length > 1)
        {
            PlayUpTo(args[1], new TestHost { DataFolder = args[0] });
            return;
        }

        var game = TestGame.Launched(host: new TestHost { DataFolder = args[0] });
        game.WaitForMenu();
        Report(game);
        for (int round = 0; round < MostRounds; round++)
        {
            foreach (var gain in (Action<TestGame>[])[WinLevel, WinMedals, WatchVideo, ChangeSkin])
            {
                gain(game);
                game.Frame();
                Report(game);
            }
        }
    }

    private static void Report(TestGame game) => Console.WriteLine($"{Holdings.Of(game)}.");

    /// <summary>Each moment stops where progress has been saved, but its prize not yet.</summary>
    private static void PlayUpTo(string moment, TestHost host)
    {
        bool oldSave = moment == "the first start of a save from before the modes";
        var game = TestGame.Launched(oldSave ? () => DataCache.CacheValue("CurrentLoadedLevel", 57) : null, host);
        game.WaitForMenu();
        if (moment == "the 30th challenge won")
        {
            game.Hub.levelManager.SetLevel(GameMode.Challenge, 30);
            game.Value(AchievementsController.SetUserValue("challenges", 29));
            game.Hub.modeManager.unlockModes[GameMode.Challenge].IncrementCurrentLevel();
        }

        Console.WriteLine(Reached);
        Thread.Sleep(Timeout.Infinite);
    }

    private static void WinLevel(TestGame game)
    {
        var normal = game.Hub.modeManager.unlockModes[GameMode.Normal];
        normal.IncrementCurrentLevel();
        game.Hub.achievementManager.SendLevelAchievement(normal.GetCurrentLevel() - 1, claimFromScratch: true);
    }

    private static void WinMedals(TestGame game) => game.Hub.achievementManager.GetNbMedals()
        .Then(medals => game.Hub.achievementManager.SendMedalsAchievement(medals + 3, claimFromScratch: true));

    private static void WatchVideo(TestGame game) => game.Skin("scarlet").MarkRewardedWatched();

    private static void ChangeSkin(TestGame game) =>
        game.Shop.skins!.Find(skin => skin.product.IsOwned && skin.name != game.Worn)?.Select();
}
