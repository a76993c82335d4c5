using Vinehop.Game.Tests.Skins;
using static Vinehop.LevelsManager;

namespace Vinehop.Game.Tests.WholeGame;

/// <summary>
/// The game as a process that does little else but save, in the data folder given as the argument. It writes out what the player
/// holds on reaching the menu, and again after every gain.
/// </summary>
internal static class BusySaver
{
    /// <summary>It is there to be killed, but must not outlive a test run that was.</summary>
    private const int MostRounds = 20_000;

    private static void Main(string[] args)
    {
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
