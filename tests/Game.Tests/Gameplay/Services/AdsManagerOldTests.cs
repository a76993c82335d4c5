/*
 * Checks when the game asks for consent, offers to skip a level for an ad, and prompts for a
 * rating, and what follows from each answer. The ad network's Conduct decides how requests end, so
 * tests switch it between steps and usually play a frame for the game to take that in.
 * AskingToSkip brings a game to the point where the skip button has just been clicked; the tests
 * that use it go on from there by watching, closing or delaying the ad.
 */
using Korvex.Services.Monetization;
using Vinehop.Sdk;
using static Vinehop.LevelsManager;

namespace Vinehop.Game.Tests;

public class AdsManagerOldTests
{
    /// <summary>
    /// Looked up at each use and not stored, so no test holds on to the network of an earlier game.
    /// </summary>
    private static HouseAdNetwork Network => (HouseAdNetwork)Platform.Get<IAdNetwork>();

    [Fact]
    public void A_first_start_in_Europe_asks_for_consent_and_later_only_the_settings_do()
    {
        var host = new TestHost();
        // A zone made by hand under this name does not depend on the zones installed on the
        // machine.
        host.Calendar.Zone = TimeZoneInfo.CreateCustomTimeZone("Europe/Paris", TimeSpan.FromHours(1), "Paris", "Paris");
        using var game = TestGame.AtMenu(host: host);
        // Going back must neither quit the game nor get round the question, whose buttons are
        // still there to click below.
        game.Back();
        Assert.False(game.App.IsQuitRequested);
        Assert.Equal("5/24", game.TextOf("MainMenu/Owned"));
        game.Click("Consent/Age");
        game.Click("Consent/Agree");
        game.Click("Consent/Accept");
        game.Play(1);
        Assert.Equal("5/24", game.TextOf("MainMenu/Owned"));

        game.Restart();
        Assert.False(game.Shows("Consent/Background"));
        game.Click("SettingsButton");
        game.Click("PrivacyButton");
        game.Click("Consent/Save");
    }

    [Theory]
    [InlineData(GameMode.Normal, true)]
    [InlineData(GameMode.Challenge, true)]
    [InlineData(GameMode.Race, false)]
    public void Five_deaths_offer_a_skip_outside_races(GameMode mode, bool offered)
    {
        using var game = TestGame.Playing(mode);
        // The offer comes with the fifth death, so four must not show it in any mode.
        game.Die(times: 4);
        Assert.False(game.Shows("SkipButton"));
        game.Die();
        Assert.Equal(offered, game.Shows("SkipButton"));
    }

    [Fact]
    public void Without_an_ad_the_offer_waits_for_the_first_death_after_one_has_loaded()
    {
        using var game = TestGame.Playing();
        Network.Conduct = AdConduct.NoFill;
        // Seven deaths are more than the five an offer needs, so only the missing ad can be
        // holding it back.
        game.Die(times: 7);
        Assert.False(game.Shows("SkipButton"));

        Network.Conduct = AdConduct.Normal;
        // The frame lets an ad load. The offer is made at a death and not at the load, so one more
        // death has to follow.
        game.Frame();
        game.Die();
        Assert.True(game.Shows("SkipButton"));
    }

    /// <summary>
    /// Watching for 5.1 seconds earns the skip and 3 seconds does not. Zero marks the conducts
    /// under which no ad appears, so there is nothing to watch or close.
    /// </summary>
    [Theory]
    [InlineData(AdConduct.Normal, 5.1, true)]
    [InlineData(AdConduct.RewardAfterClose, 5.1, true)]
    [InlineData(AdConduct.Normal, 3, false)]
    [InlineData(AdConduct.FailToShow, 0, false)]
    [InlineData(AdConduct.NoFill, 0, false)]
    public void Only_a_watched_ad_skips_the_level_and_the_game_always_goes_on(AdConduct conduct, double watched, bool skipped)
    {
        using var game = AskingToSkip(conduct);
        if (watched > 0)
        {
            var position = game.Player.Transform.Position;
            game.Play(watched);
            game.Tap();
            // The game must stand still behind the ad, and the tap must not reach the figure.
            Assert.Equal(position, game.Player.Transform.Position);
            Assert.False(game.Player.IsHooked || game.Shows("AdsTimePopup"));
            game.Back();
        }

        game.Play(3);
        // A skip moves Normal from level 1 to 2 and opens the end screen. Without one the level
        // stays and the button can be clicked again.
        Assert.Equal((skipped ? 2 : 1, skipped), (game.LevelOf(GameMode.Normal), game.UI.endGameCanvas.ActiveSelf));
        Assert.Equal(!skipped, game.CanClick("SkipButton"));
        Assert.Equal((1, Time.DefaultPhysicsStep), (Time.Scale, Time.PhysicsStep));
    }

    [Fact]
    public void A_reward_that_comes_after_the_level_was_finished_does_not_skip_another()
    {
        using var game = AskingToSkip(AdConduct.RewardAfterClose);
        game.Play(5.1);
        // Closes the ad before its reward has arrived. Winning in that gap already leads to level
        // 2, so a reward still applied to the current level would give 3.
        game.Click("Earned");
        game.Win();
        game.Play(2);
        Assert.Equal(2, game.LevelOf(GameMode.Normal));
    }

    [Fact]
    public void A_slow_ad_shows_the_waiting_popup_and_still_plays_once_that_is_dismissed()
    {
        // The frame with NoFill comes first and Stall only just before the click, so the request
        // finds no ad ready and gets no answer.
        using var game = AskingToSkip(AdConduct.NoFill, beforeAsking: () => Network.Conduct = AdConduct.Stall);
        game.Play(0.4);
        Assert.False(game.Shows("AdsTimePopup"));
        game.Click("AdsTimePopup/Hide");
        Assert.False(game.Shows("AdsTimePopup"));

        // Hiding the popup must not cancel the request: as soon as the network answers, the ad has
        // to show.
        Network.Conduct = AdConduct.Normal;
        game.Frame();
        Assert.NotNull(Network.Showing);
    }

    [Fact]
    public void A_late_reward_leaves_the_waiting_popup_of_the_ad_asked_for_after_it()
    {
        using var game = AskingToSkip(AdConduct.RewardAfterClose);
        game.Play(5.1);
        // Set before the first ad is closed, so that the second request stays unanswered while the
        // first reward is still on its way.
        Network.Conduct = AdConduct.Stall;
        game.Click("Earned");
        var second = game.Hub.adsManagerOld.StartRewarded("second", null);
        game.Play(0.7);
        Assert.True(game.Shows("AdsTimePopup"));
        game.Play(1);
        // Level 2 proves that the late reward has arrived. The popup belongs to the second
        // request, which is still pending, so that reward must not take it down.
        Assert.Equal((2, true), (game.LevelOf(GameMode.Normal), game.Shows("AdsTimePopup")));
        Assert.True(second.IsPending);

        game.Click("AdsTimePopup/Hide");
        Assert.False(game.Shows("AdsTimePopup"));
    }

    /// <summary>
    /// Level 10 is a tenth one but too early, and 25 is late enough but no tenth one. The Challenge
    /// case at 30 must ask as well.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Normal, 10, false)]
    [InlineData(GameMode.Normal, 20, true)]
    [InlineData(GameMode.Normal, 25, false)]
    [InlineData(GameMode.Challenge, 30, true)]
    public void A_finish_asks_for_a_rating_at_every_tenth_Normal_level_from_20(GameMode mode, int level, bool asked)
    {
        using var game = TestGame.Playing(mode, level);
        game.Win();
        Assert.Equal(asked, game.Shows("RateDialog"));
    }

    [Theory]
    [InlineData("Never", false)]
    [InlineData("Later", true)]
    public void A_declined_rating_is_never_asked_for_again(string answer, bool askedAgain)
    {
        using var game = TestGame.Playing(level: 20);
        game.Win();
        game.Click(answer);

        game.Restart();
        // Level 30 is one at which the question is due, so only the saved answer can keep it away
        // after the restart.
        game.Hub.levelManager.SetLevel(GameMode.Normal, 30);
        game.UI.StartGame(GameMode.Normal);
        game.WaitForFigure();
        game.Win();
        Assert.Equal(askedAgain, game.Shows("RateDialog"));
    }

    [Fact]
    public void The_display_table_is_read_by_the_number_of_exits_until_an_interstitial_takes_over()
    {
        using var game = TestGame.AtMenu();
        var policy = game.Hub.adsManagerOld;
        // Each exit reads the next entry: the first shows nothing, the second asks for a rating,
        // the third shows nothing, and the fourth is past the end and must show nothing either.
        policy.displays = [AdsManagerOld.DisplayType.None, AdsManagerOld.DisplayType.PopupRate, AdsManagerOld.DisplayType.None];

        Assert.False(policy.ShowEndGameDisplay().Value);
        var prompt = policy.ShowEndGameDisplay();
        game.Click("Later");
        game.Play(1.4);
        // The answer alone does not complete the prompt: it is still pending 1.4 seconds later and
        // done by 1.6.
        Assert.True(prompt.IsPending);
        game.Play(0.2);
        Assert.True(prompt.Value);
        Assert.False(policy.ShowEndGameDisplay().Value || policy.ShowEndGameDisplay().Value);

        game.Play(10);
        Assert.True(MonetizationManager.Instance.IsInterstitialReady);
        // Position 1 holds PopupRate in the table, so this result shows that a ready interstitial
        // goes before it.
        Assert.Equal(AdsManagerOld.DisplayType.Interstitial, policy.GetDisplayType(1));
    }

    /// <summary>
    /// The five deaths come before the change of conduct, because the button is offered only while
    /// an ad is loaded. The caller owns the returned game and must dispose of it.
    /// </summary>
    private static TestGame AskingToSkip(AdConduct conduct, Action? beforeAsking = null)
    {
        var game = TestGame.Playing();
        game.Die(times: 5);
        Network.Conduct = conduct;
        game.Frame();
        beforeAsking?.Invoke();
        game.Click("SkipButton");
        return game;
    }
}
