/*
 * Checks which modes the quick actions offer and how a launch shortcut starts play. One test sets
 * the progress and restarts, then reads the offers; the other plants a shortcut during launch and
 * then pauses and resumes the app, both inside a level and at home.
 */
using static Vinehop.LevelsManager;

namespace Vinehop.Game.Tests.Shortcuts;

public sealed class QuickActionsTests
{
    [Theory]
    [InlineData(5, 1, "Level 5")]
    [InlineData(6, 1, "Level 6, Race 1")]
    [InlineData(11, 1, "Level 11, Challenge 1, Race 1")]
    [InlineData(11, 999, "Level 11, Race 1")]
    public void Only_modes_that_can_be_played_are_offered(int level, int challenge, string subtitles)
    {
        using var game = TestGame.AtMenu(level);
        game.Hub.levelManager.SetLevel(GameMode.Challenge, challenge);

        game.Restart();

        Assert.Equal(subtitles, string.Join(", ", Scenes.Find<QuickActionsManager>()!.Offered.Select(each => each.subtitle)));
    }

    [Fact]
    public void A_launch_shortcut_waits_for_the_splash_and_acts_again_on_resuming_outside_a_level()
    {
        using var game = TestGame.Launched(() => QuickActionsPlugin.shortcut = new() { type = "StartNextLevelHardcore" });
        game.WaitForFigure();
        var figure = game.Player;
        Assert.Equal(GameMode.Challenge, game.Hub.levelManager.gameMode);

        // Getting the same figure object back shows that resuming inside a level did not start it
        // afresh.
        Resume();
        Assert.Same(figure, game.Player);

        game.UI.GoToHome();
        Resume();
        Assert.True(game.UI.inGameCanvas.IsActive);

        void Resume()
        {
            game.App.SetPaused(true);
            game.App.SetPaused(false);
            game.Frames(2);
        }
    }
}
