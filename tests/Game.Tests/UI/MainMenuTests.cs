/*
 * Checks what the main menu shows and where its controls lead. Most tests open a TestGame at the
 * menu, set saved levels or medals through the hub's managers, then read texts and visibility by
 * object name and click as a player would. The last two need no running game: one adds a component
 * to a bare TestApp, the other loads a scene of a single label. Each test creates and disposes its
 * own game or app, so none depends on another's state.
 */
using Gustrun;
using static Vinehop.LevelsManager;

namespace Vinehop.Game.Tests;

public class MainMenuTests
{
    [Theory]
    [InlineData(GameMode.Challenge)]
    [InlineData(GameMode.Race)]
    public void A_mode_is_locked_then_new_then_plain_and_its_cover_is_the_only_face_it_shows(GameMode mode)
    {
        using var game = TestGame.AtMenu();
        int key = game.Hub.modeManager.unlockModes[mode].levelToUnlock;

        // The lock still holds while the normal level equals the key and has gone at key + 1, so
        // these two steps pin both sides of the boundary.
        game.Hub.levelManager.SetLevel(GameMode.Normal, key);
        Assert.Equal($"LEVEL {key}", game.TextOf($"{mode}/Locked/Detail"));
        Assert.Equal((false, false), (game.Shows($"{mode}Button"), game.Shows($"{mode}/New")));

        game.Hub.levelManager.SetLevel(GameMode.Normal, key + 1);
        Assert.Equal((true, true), (game.CanClick($"{mode}Button"), game.Shows($"{mode}/New")));

        // Level 2 in the mode itself means that its first level is behind the player, which is
        // what takes the new mark away.
        game.Hub.levelManager.SetLevel(mode, 2);
        Assert.False(game.Shows($"{mode}/New"));
        game.Click($"{mode}Button");
        Assert.Equal((true, mode), (game.Shows("InGame"), game.Hub.levelManager.gameMode));
    }

    [Theory]
    [InlineData(GameMode.Challenge)]
    [InlineData(GameMode.Race)]
    public void A_mode_under_way_opens_when_its_lock_no_longer_applies(GameMode mode)
    {
        using var game = TestGame.AtMenu();
        // The mode's own progress is set first, so the lock lifts on a mode that already stands at
        // level 2.
        game.Hub.levelManager.SetLevel(mode, 2);
        game.Hub.levelManager.SetLevel(GameMode.Normal, 50);
        Assert.True(game.CanClick($"{mode}Button"));
    }

    [Fact]
    public void The_last_challenge_leads_home_to_a_finished_button_in_place_of_the_playable_one()
    {
        using var game = TestGame.AtMenu(level: 51);
        int levels = game.Hub.levelManager.nbChallengeLevels;
        game.Hub.levelManager.SetLevel(GameMode.Challenge, levels);
        game.Click("ChallengeButton");
        game.WaitForFigure();
        game.Win();
        // The end screen names the level just won, so after the last challenge both numbers are
        // the same.
        Assert.Equal($"Level {levels} / {levels}", game.TextOf("EndScreen/Level"));

        // Prizes are dismissed first, so that no popup lies over the Next button.
        game.DismissPrizes();
        game.Click("NextButton");
        Assert.Equal($"{levels} / {levels}", game.TextOf("Challenge/Finished/Detail"));
        Assert.Equal((false, GameMode.Normal), (game.Shows("ChallengeButton"), game.Hub.levelManager.gameMode));
    }

    [Fact]
    public void The_settings_unfold_to_the_scores_whatever_page_the_skin_screen_was_left_on()
    {
        using var game = TestGame.AtMenu(level: 14);
        // Leaves the skin screen's scroll view on another page, which must not affect the scores
        // shown below.
        game.Hub.shopManager.shopScrollView.CurrentPage = 2;
        game.Hub.levelManager.SetMedals(7);
        Assert.False(game.Shows("ScoresButton"));

        game.Click("SettingsButton");
        game.Click("ScoresButton");
        game.Play(0.5);
        Assert.Equal(("Level 14", "7 Medals"), (game.TextOf("Levels/Score"), game.TextOf("Medals/Score")));

        // Back closes the scores without asking to quit, and the click on Settings then folds the
        // buttons away again.
        game.Back();
        game.Click("SettingsButton");
        Assert.False(game.Shows("ScoresButton") || game.App.IsQuitRequested);
    }

    [Fact]
    public void The_back_key_leaves_the_skin_screen_and_then_the_game()
    {
        using var game = TestGame.AtMenu();
        game.Click("SkinsButton");
        Assert.False(game.Shows("MainMenu"));

        game.Back();
        Assert.Equal((true, false), (game.Shows("MainMenu"), game.App.IsQuitRequested));

        game.Back();
        Assert.True(game.App.IsQuitRequested);
    }

    /// <summary>
    /// At a height of 1920, a width of 1080 counts as a phone and 1440 as a tablet. With neither
    /// shape flag set, Android alone keeps the object, as the second case shows; with one set, the
    /// object goes on the other shape.
    /// </summary>
    [Theory]
    [InlineData(false, true, true, 1080, false)]
    [InlineData(true, false, false, 1080, true)]
    [InlineData(true, true, false, 1080, false)]
    [InlineData(true, true, false, 1440, true)]
    [InlineData(true, false, true, 1440, false)]
    public void An_object_stays_only_where_it_is_meant_to_show(bool android, bool tablets, bool phones, float width, bool stays)
    {
        using var app = new TestApp();
        // The size and the flags must be in place before the component starts work, since the
        // check follows with no frame played.
        Screen.Size = new Vector2(width, 1920);
        var hidder = new SceneObject("Extra").AddComponent<PlatformHidder>(
            added => (added.showOnAndroid, added.showOnTablets, added.showOnPhones) = (android, tablets, phones));
        Assert.Equal(stays, hidder.SceneObject.Exists());
    }

    [Fact]
    public void The_loading_dots_keep_time_while_the_game_is_paused()
    {
        using var app = TestApp.WithScene("""
            [ { "name": "Status", "rect": {}, "components": { "Label": { "text": "Wait" }, "TextLoadingAnimation": {} } } ]
            """);
        Time.Scale = 0;
        // Half a second of offset puts each reading in the middle of a step: at 0.5, 1.5, 2.5 and
        // 3.5 seconds there are 0 to 3 dots, and at 4.5 the cycle has begun again.
        app.Play(0.5);
        foreach (string expected in new[] { "Wait", "Wait.", "Wait..", "Wait...", "Wait" })
        {
            Assert.Equal(expected, app.TextOf("Status"));
            app.Play(1);
        }
    }
}
