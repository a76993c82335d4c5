/*
 * Checks when the popup for newly won skins appears, what its buttons do and what makes it wait.
 * Skins reach it either by winning a level or by handing owned skins to ShowUnlocks, which queues
 * them. A level in play, the rating question and the banner of a new mode all hold the queue back;
 * after a level, the tests go home and call KeepShowing to take it up again.
 */
namespace Vinehop.Game.Tests.Skins;

public class UnlockPopupTests
{
    private static SkinPopupManager Popup => SkinPopupManager.Instance!;

    [Fact]
    public void Clearing_a_threshold_level_presents_its_skin_which_leads_to_its_page_and_is_kept()
    {
        using var game = TestGame.Playing(level: 2);
        game.Win();
        game.Click("SkinUnlock/Wear");
        game.Play(1.5);
        // The page is compared with the number of the skin's kind, so the pages have to follow the
        // order of SkinType.
        Assert.Equal(("ribbit", (int)SkinType.Levels, "6/24"), (game.Worn, game.Page, game.TextOf("Skins/Count")));
        Assert.False(game.Shows("SkinUnlock/Panel"));

        game.Restart();
        Assert.Equal("ribbit", game.Worn);
    }

    [Fact]
    public void A_prize_that_is_put_off_is_still_owned_after_a_restart()
    {
        using var game = TestGame.Playing(level: 2);
        game.Win();
        game.Click("SkinUnlock/Later");
        game.Restart();
        // The prize is owned from the win itself, not from the button, so putting it off costs the
        // player nothing.
        Assert.Equal(("basic", 1), (game.Worn, game.Skin("ribbit").product.Quantity));
    }

    [Fact]
    public void Queued_skins_show_in_turn_and_only_the_last_opens_the_skin_screen()
    {
        using var game = TestGame.AtMenu();
        // Mango and leo are of different kinds, so ending on the race page proves that the last
        // skin, not the first, decided where the screen opened.
        List<Skin> won = [game.Own("mango"), game.Own("tiki"), game.Own("leo")];
        Popup.ShowUnlocks(won);
        foreach (var skin in won)
        {
            game.Play(1);
            Assert.Same(skin.img, Popup.img.Sprite);
            // Checked before each press, so the skin screen must stay shut while skins are still
            // queued.
            Assert.False(game.Shows("Skins"));

            // The second tap of a double click must not dismiss the next skin unseen.
            game.Click("SkinUnlock/Wear");
            game.Tap(Input.PointerPosition);
        }

        game.Play(1.5);
        Assert.Equal(("leo", (int)SkinType.Race), (game.Worn, game.Page));
    }

    [Theory]
    [InlineData(40)]
    [InlineData(100)]
    public void A_skin_won_with_the_rating_question_waits_until_the_question_is_answered(int level)
    {
        using var game = TestGame.Playing(level: level);
        game.Win();
        game.Play(2);
        // Both are checked together after two seconds, long enough for a popup that did not wait
        // to have appeared over the question.
        Assert.Equal((true, false), (game.Shows("RateDialog/Panel"), game.Shows("SkinUnlock/Panel")));

        game.Click("RateDialog/Later");
        game.Play(1);
        Assert.True(game.Shows("SkinUnlock/Panel"));
    }

    [Theory]
    [InlineData(5, "RaceUnlock")]
    [InlineData(10, "ChallengeUnlock")]
    public void A_skin_won_with_a_new_mode_waits_until_the_modes_banner_has_gone(int level, string banner)
    {
        using var game = TestGame.Playing(level: level);
        game.Win();
        game.Play(1);
        Assert.Equal((true, false), (game.Shows($"{banner}/Banner"), game.Shows("SkinUnlock/Panel")));

        // The banner leaves by itself, so the test waits for that rather than pressing anything.
        game.PlayUntil(() => !game.Shows($"{banner}/Banner"));
        game.Play(1);
        Assert.True(game.Shows("SkinUnlock/Panel"));
    }

    [Fact]
    public void Nothing_shows_over_a_level_and_the_queue_waits()
    {
        using var game = TestGame.Playing();
        Popup.ShowUnlocks([game.Own("mango")]);
        game.Frames(5);
        Assert.False(game.Shows("SkinUnlock/Panel"));

        game.UI.GoToHome();
        Popup.KeepShowing();
        game.Frames(5);
        Assert.True(game.Shows("SkinUnlock/Panel"));
    }

    /// <summary>A tap that lands as one skin leaves and the next is due, or a level started from outside, over a skin.</summary>
    [Theory]
    [InlineData("Hidden", "tiki")]
    [InlineData("Shown", "mango")]
    public void A_level_started_under_the_popup_plays_without_it_and_its_skin_waits(string popupState, string waiting)
    {
        using var game = TestGame.AtMenu();
        // In the Hidden case mango is dismissed first, so tiki is the one left waiting. In the
        // Shown case the level starts while mango is still up, and since nobody dismissed it,
        // mango itself must come back.
        Popup.ShowUnlocks([game.Own("mango"), game.Own("tiki")]);
        game.Play(1);
        if (popupState == "Hidden") game.Click("SkinUnlock/Later");
        // Starting the level at exactly this state matters: a little later the next skin would
        // already be showing.
        game.PlayUntil(() => Popup.animator.CurrentState == popupState);

        game.UI.StartGame();
        game.WaitForFigure();
        game.Play(1);
        Assert.False(game.Shows("SkinUnlock/Panel"));

        game.UI.GoToHome();
        Popup.KeepShowing();
        game.Play(1);
        Assert.Same(game.Skin(waiting).img, Popup.img.Sprite);
    }

    [Fact]
    public void The_back_key_dismisses_the_popup_and_not_the_screen_under_it()
    {
        using var game = TestGame.AtMenu();
        Popup.ShowUnlocks([game.Own("mango")]);
        game.Play(1);
        game.Back();
        game.Play(1);
        // A back press that also reached the menu would have asked the app to quit.
        Assert.False(game.Shows("SkinUnlock/Panel") || game.App.IsQuitRequested);
    }
}
