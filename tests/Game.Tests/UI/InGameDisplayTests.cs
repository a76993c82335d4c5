/*
 * Checks the display and controls during a level: the pause, the passage to the end screen, the
 * progress bar, the skip offer and the arrows to the finish. Tests begin with TestGame.Playing,
 * which returns once the figure can grab. They then move objects or force the finish directly, and
 * play frames so that the display catches up. Time.Scale tells whether the game is paused, 0 for a
 * pause and 1 for normal play.
 */
using static Vinehop.LevelsManager;

namespace Vinehop.Game.Tests;

public class InGameDisplayTests
{
    [Fact]
    public void The_back_key_toggles_a_pause_that_keeps_every_press_from_the_figure()
    {
        using var game = TestGame.Playing();
        game.Back();
        Assert.Equal((0, false), (Time.Scale, game.Shows("PauseButton")));

        foreach (var point in new Vector2[] { new(20, 20), new(160, 960), new(540, 1340) })
        {
            game.Press(point);
            // Checked while the press is still held, since a release could let go of a hook and
            // hide the mistake.
            Assert.False(game.Player.IsHooked);
            game.Release();
        }

        game.Back();
        Assert.Equal((1, true), (Time.Scale, game.Shows("PauseButton")));
    }

    [Fact]
    public void The_back_key_does_nothing_from_the_finish_to_the_end_screen()
    {
        using var game = TestGame.Playing();
        game.Player.ForceFinish();
        while (game.Shows("InGame"))
        {
            game.Back();
            Assert.False(game.Shows("Pause") || game.Shows("PauseButton"));
            // Ends the loop with a clear message should the finish never lead on.
            Assert.True(Time.Real < 30, "The end screen never came.");
        }

        Assert.True(game.Shows("EndScreen"));
        // The level went up by exactly one, however often the key was pressed.
        Assert.Equal(2, game.LevelOf(GameMode.Normal));
    }

    [Fact]
    public void A_finish_that_was_left_behind_does_nothing_more()
    {
        using var game = TestGame.Playing(GameMode.Challenge);
        game.Player.ForceFinish();
        game.Play(0.5);
        // Leaves half a second into the finish, before the end screen. The three seconds after it
        // give any step still pending the time to show itself, and the Challenge level must stay
        // at 1.
        game.UI.GoToHome();
        game.Play(3);

        Assert.Equal((true, 1), (game.Shows("MainMenu"), Time.Scale));
        Assert.Equal((1, 1), (game.LevelOf(GameMode.Normal), game.LevelOf(GameMode.Challenge)));
    }

    [Fact]
    public void Going_home_from_the_pause_screen_leaves_nothing_of_the_level()
    {
        using var game = TestGame.Playing();
        game.Click("PauseButton");
        game.Click("Pause/HomeButton");
        game.Play(1);

        Assert.True(game.CanClick("PlayButton"));
        Assert.Equal(1, Time.Scale);
        Assert.Null(PlayerController.player);
        Assert.Null(Scenes.Find(LevelObjects.Finish));
    }

    [Fact]
    public void The_progress_bar_keeps_its_best_until_a_death()
    {
        using var game = TestGame.Playing();
        game.Player.Transform.Position2D += new Vector2(2, 0);
        game.Frames(2);
        float best = game.UI.progressBar.FillAmount;
        Assert.InRange(best, 0.01f, 0.5f);

        game.Player.Transform.Position2D = game.Player.startingPos;
        game.Frames(2);
        // The percentage follows the figure's present place, back at 0, while the bar holds the
        // furthest point reached.
        Assert.Equal((0, best), (game.UI.GetPercentageOfProgressBar(), game.UI.progressBar.FillAmount));

        game.Die();
        Assert.Equal(0, game.UI.progressBar.FillAmount);
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void The_skip_offer_is_restored_only_once_it_has_been_earned(int deaths, bool offered)
    {
        using var game = TestGame.Playing();
        game.Die(deaths);
        // Hides the button by hand, so that only RestoreSkipButton can bring it back. It may do so
        // after five deaths but not after four.
        game.UI.skipButtonAnimator.SceneObject.SetActive(false);
        game.UI.RestoreSkipButton();
        game.Play(0.5);
        Assert.Equal(offered, game.CanClick("SkipButton"));
    }

    [Theory]
    [InlineData(30, false, true)]
    [InlineData(-30, true, false)]
    [InlineData(0, false, false)]
    public void An_arrow_points_at_a_finish_that_is_out_of_view(float ahead, bool left, bool right)
    {
        using var game = TestGame.Playing();
        // Placed relative to the camera, so 30 units are out of view wherever the level starts,
        // and 0 is in the middle of it.
        Scenes.Find<FinishScript>()!.Transform.Position2D = Camera.Main!.Transform.Position2D + new Vector2(ahead, 0);

        game.Frame();

        Assert.Equal((left, right), (game.Shows("LeftArrow"), game.Shows("RightArrow")));
        if (left || right)
            Assert.Equal(Screen.Height / 2, Scenes.Find(left ? "LeftArrow" : "RightArrow")!.Transform.Position.Y, 1f);

        game.Player.ForceFinish();
        game.Frame();
        // The finish is still where it was put, so the arrows vanish because the level is over and
        // not because it came into view.
        Assert.False(game.Shows("LeftArrow") || game.Shows("RightArrow"));
    }
}
