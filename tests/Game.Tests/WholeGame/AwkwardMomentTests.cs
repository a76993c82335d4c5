/*
 * Makes two things overlap, such as a key press and a click, or a pause and a late ad result, and
 * checks which one wins. The tests steer the timing through single presses, releases and short
 * spells of play, then read Time.Scale, where 0 means paused, or the flags that Look returns for
 * what is on screen.
 */
using Vinehop.Game.Tests.Skins;
using Vinehop.Sdk;

namespace Vinehop.Game.Tests.WholeGame;

/// <summary>Things done at just the wrong time.</summary>
public class AwkwardMomentTests
{
    [Fact]
    public void A_pause_holds_in_whichever_frame_of_a_level_s_opening_it_falls()
    {
        using var game = TestGame.AtMenu();
        game.UI.StartGame();
        // Pauses and resumes over and over until the player can grapple, so the pause is tried at
        // many points of the opening; the second Back lets the opening move on.
        while (PlayerController.player is not { canGrap: true })
        {
            game.Back();
            Assert.Equal(0, Time.Scale);
            game.Back();
        }
    }

    [Fact]
    public void A_pause_in_the_frame_of_a_death_holds()
    {
        using var game = TestGame.Playing();
        // Puts the player where it dies, then presses Back before the death has been played out.
        game.Player.Transform.Position2D = new Vector2(0, -50);
        game.Back();
        game.Play(1);
        Assert.Equal(0, Time.Scale);

        game.Click("ResumeButton");
        game.Play(0.1);
        // The death counts once, and resuming brings time back to full speed.
        Assert.Equal((1, 1), (Time.Scale, game.Player.deathCount));
    }

    /// <summary>The back key, pressed as a click on Home goes up, must not reach the main menu, where it quits.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_back_key_pressed_during_a_click_on_home_goes_to_the_screen_it_was_pressed_on(bool won)
    {
        using var game = TestGame.Playing();
        if (won) game.Win();
        else game.Back();
        game.PlayUntil(() => game.CanClick("HomeButton"));

        // Press, Back and Release are given separately, with no play between them, because Click
        // would leave no gap for the key.
        game.Press(game.ReachableControls().Single(control => control.Name == "HomeButton").Center);
        game.App.Input.Back();
        game.Release();
        game.Play(1);
        Assert.False(game.App.IsQuitRequested);
        // After a win, Home still leads to the menu. From the pause, Back closes the screen under
        // the click, so the level stays.
        Assert.Equal(won ? Sights.Menu : Sights.Level, game.Look() & Sights.Screens);
    }

    [Fact]
    public void A_pause_outlasts_a_skip_whose_ad_fails()
    {
        using var game = TestGame.Playing();
        game.Die(times: 5);
        game.Ads.Conduct = AdConduct.FailToShow;
        game.Play(1);
        game.Press(game.UI.skipButtonAnimator.Require<Button>().Center);
        game.App.Input.Back();
        game.Release();
        // Three seconds give the failed ad time to report back, which must not set time running
        // again.
        game.Play(3);
        Assert.Equal((Sights.Level | Sights.Pause, 0), (game.Look(), Time.Scale));
    }

    [Fact]
    public void A_pause_outlasts_the_late_reward_of_a_skin_s_video()
    {
        using var game = TestGame.AtMenu();
        game.Ads.Conduct = AdConduct.RewardAfterClose;
        game.OpenSkins();
        game.TapCell("pina");
        game.Play(5.2);
        game.Click("Earned");

        game.UI.StartGame();
        game.Back();
        game.Play(2);
        // Wearing the skin proves that the late reward did arrive, so the pause was really put to
        // the test.
        Assert.Equal(("pina", 0), (game.Worn, Time.Scale));
    }

    [Fact]
    public void The_restart_command_takes_the_unlock_popup_with_it()
    {
        using var game = TestGame.Playing(level: 2);
        game.Win();
        game.PlayUntil(() => game.CanClick("SkinUnlock/Wear"));

        Scenes.LoadNow("gameplay");
        game.WaitForMenu();
        Assert.Equal(Sights.Menu, game.Look());
    }

    [Fact]
    public void Console_commands_given_before_the_game_has_loaded_do_nothing()
    {
        using var game = TestGame.Launched();
        new SetLevelConsoleCommand { level = 9 }.Execute();
        new SetMedalsConsoleCommand().Execute();
        new UnlockAllConsoleCommand().Execute();

        game.WaitForMenu();
        // The level would read 9 had the first command taken effect; the other two are only
        // required not to throw.
        Assert.Equal(1, game.LevelOf(LevelsManager.GameMode.Normal));
    }
}
