/*
 * Runs the whole ad service through its facade, on a simulated phone with a simulated ad network
 * whose conduct each test picks. Started wires the facade's events to a list and starts the
 * service, Display asks for a rewarded ad, and the test then plays, clicks or goes back as a user
 * would. The order of lines in that list shows when the answer, the reward and the close reached
 * the game. The facade is a shared instance, so a phone has to exist before it is used.
 */
using Korvex.Services.Monetization;
using Korvex.Services.Monetization.Ads;

namespace Vinehop.Sdk.Tests;

public class MonetizationTests
{
    /// <summary>
    /// Error texts start with this name and continue without a separator, as in AdsManagerNot
    /// initialized.
    /// </summary>
    private const string AdsService = "Korvex.Services.Monetization.Ads.AdsManager";
    private const string Settings = "resources/Ads/AdsConfig.json";

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so this list starts empty without
    /// being cleared.
    /// </summary>
    private readonly List<string> happenings = [];

    private static MonetizationManager Facade => MonetizationManager.Instance;

    [Fact]
    public void A_watched_ad_stops_the_game_and_rewards_once_at_its_close()
    {
        using var phone = Started(new Phone());
        // The conditional display depends on time: it is allowed after these 30 s and refused
        // again right after an ad.
        phone.Play(30);
        Assert.True(Facade.IsConditionalDisplay());
        // A repeated start must not attach handlers twice, which would show below as a doubled
        // reward or close.
        Facade.Init();
        // A scale other than 1 proves that the ad restores the former value instead of resetting
        // it.
        Time.Scale = 0.5f;

        Display();
        // The ad needs 5 s of watching, so at 4.9 s the countdown still shows 1 although game time
        // is stopped.
        phone.Play(4.9);
        Assert.Equal((0, "1", false), (Time.Scale, phone.TextOf("Seconds"), Facade.IsRewardedReady));
        phone.Click("Earned");
        phone.Play(12);

        Assert.Equal(["shown True", "reward", "rewarded Skip", "closed"], happenings);
        Assert.Equal((0.5f, true, false), (Time.Scale, Facade.IsRewardedReady, Facade.IsConditionalDisplay()));
        // The value -1 marks a reward that did not trail the close; a trailing one reports its
        // delay in seconds.
        Assert.Equal(-1f, phone.Event("success display rewarded")["rewardedeventdelay"]);
        Assert.DoesNotContain("skipped rewarded", phone.EventNames);
    }

    [Fact]
    public void A_reward_that_trails_the_close_is_still_granted()
    {
        using var phone = Started(new Phone(), AdConduct.RewardAfterClose);
        Display();
        phone.Play(5.1);
        phone.Click("Earned");
        // The reward arrives about 1 s after the close, so the skipped report has to be held back
        // until it can no longer come.
        phone.Play(6);

        Assert.Equal(["shown True", "closed", "reward", "rewarded Skip"], happenings);
        Assert.Equal(1, (float)phone.Event("success display rewarded")["rewardedeventdelay"]!, 0.1);
        Assert.DoesNotContain("skipped rewarded", phone.EventNames);
    }

    /// <summary>
    /// The rows cover a late reward arriving during an unwatched second ad, a reward for the second
    /// ad alone, and two late rewards in a row. Each must reach the callback of the ad that was
    /// watched.
    /// </summary>
    [Theory]
    [InlineData(AdConduct.RewardAfterClose, "Skip", true, "Skins:pina", false)]
    [InlineData(AdConduct.Normal, "Skip", false, "Skins:pina", true)]
    [InlineData(AdConduct.RewardAfterClose, "Skins:pina", true, "Skins:pina", true)]
    public void A_reward_goes_to_the_ad_that_earned_it_when_another_was_asked_for_right_after(
        AdConduct conduct, string first, bool firstWatched, string second, bool secondWatched)
    {
        using var phone = Started(new Phone(), conduct);
        (string Location, bool Watched)[] ads = [(first, firstWatched), (second, secondWatched)];
        foreach (var (location, watched) in ads)
        {
            Display(location);
            // 5.1 s passes the 5 s needed for the reward; 2 s followed by Back falls short of it.
            phone.Play(watched ? 5.1 : 2);
            if (watched) phone.Click("Earned");
            else phone.Back();
            // A single frame between the ads means the second is requested before a late reward of
            // the first, due about a second after its close.
            phone.Frame();
        }

        phone.Play(6);
        var rewarded = ads.Where(ad => ad.Watched).Select(ad => ad.Location).ToArray();
        // The trailing space keeps out the lines starting with rewarded, which come from the
        // facade's event and not from the callback.
        Assert.Equal(rewarded.Select(location => $"reward {location}"), happenings.Where(line => line.StartsWith("reward ")));
        Assert.Equal(rewarded, Locations("success display rewarded"));
        Assert.Equal(ads.Where(ad => !ad.Watched).Select(ad => ad.Location), Locations("skipped rewarded"));

        IEnumerable<string?> Locations(string name) =>
            phone.Events.Where(sent => sent.Name == name).Select(sent => (string?)sent["location"]);
    }

    [Fact]
    public void An_ad_closed_early_gives_nothing_and_time_spent_paused_does_not_count_as_watching()
    {
        using var phone = Started(new Phone());
        Display();
        phone.App.SetPaused(true);
        // Six paused seconds plus four played would exceed the 5 s needed, so the reward stays
        // away only if the pause is left out.
        phone.Play(6);
        phone.App.SetPaused(false);
        phone.Play(4);
        phone.Back();
        // Leaves time for a late reward, after which the ad can be reported as skipped.
        phone.Play(5.1);

        Assert.Equal(["shown True", "closed"], happenings);
        Assert.Equal("Skip", phone.Event("skipped rewarded")["location"]);
    }

    [Theory]
    [InlineData(AdConduct.FailToShow, "failed display rewarded")]
    [InlineData(AdConduct.NoFill, "no fill rewarded")]
    [InlineData(AdConduct.Stall, "no fill rewarded")]
    public void An_ad_that_does_not_come_answers_false_and_gives_nothing(AdConduct conduct, string report)
    {
        using var phone = Started(new Phone(), conduct);
        Display();
        // Longer than the two seconds a display waits for an ad, so the stalled request has been
        // answered too.
        phone.Play(3);

        Assert.Equal("shown False", happenings[0]);
        Assert.DoesNotContain("reward", happenings);
        Assert.Equal("Skip", phone.Event(report)["location"]);
        // An ad that never appeared must not leave the game stopped.
        Assert.Equal(1, Time.Scale);
    }

    [Fact]
    public void Interstitials_are_loaded_but_neither_they_nor_banners_are_shown()
    {
        using var phone = Started(new Phone());
        // Clears the reports of the start, so the final check covers the display calls alone.
        phone.Events.Clear();
        Assert.True(Facade.IsInterstitialReady);
        // The operands are joined by ||, so all three calls run as long as each answers false.
        Assert.False(Facade.DisplayInterstitial("end").Value || Facade.DisplayBanner().Value || Facade.ReDisplayBanner().Value);
        Facade.HideBanner();
        Assert.Empty(phone.Events);
    }

    [Fact]
    public void Requests_are_refused_by_name_before_the_start_and_after_a_failed_one()
    {
        // An empty configuration has no ad identifier, which makes the ad service fail while the
        // consent part still succeeds.
        using var phone = Phone.With(Settings, "{}");
        Assert.Equal(AdsService + "Not initialized", Facade.DisplayRewarded("Skip", null).Error?.Message);

        // The first answer is false, so the second Init runs as well: asking again gives the same
        // failure.
        Assert.False(Facade.Init().Value || Facade.Init().Value);
        Assert.True(Facade.IsGdprCorrectlyInit);
        Assert.Contains(phone.Lines(LogLevel.Error), line => line.Contains("[ads]: Fail to Init : ADS CONFIG : NO ADMOB ID"));
        Assert.Equal(AdsService + "Didn't initialized correctly", Facade.DisplayRewarded("Skip", null).Error?.Message);
        Assert.False(Facade.IsConditionalDisplay());
        Assert.Equal(AdsService + "Didn't initialized correctly", phone.Lines(LogLevel.Error).Last());
        // The facade is built once through Instance, and constructing another by hand is refused.
        Assert.Throws<InvalidOperationException>(() => new MonetizationManager());
    }

    [Fact]
    public void A_broken_consent_popup_does_not_keep_ads_from_starting()
    {
        // The popup applies to a phone in Europe, and its prefab file does not exist, so consent
        // cannot be asked for.
        using var phone = Phone.With("resources/GDPR/GDPRConfig.json", """{ "popUpPrefab": "gone.json" }""", Phone.Europe);
        Assert.False(Facade.Init().Value);
        phone.Frames(2);
        // The start as a whole answers false, yet ads load; without an answer from the user the
        // network is told there is no consent.
        Assert.Equal((false, true, false), (Facade.IsGdprCorrectlyInit, Facade.IsRewardedReady, phone.Network.Consent));

        var again = Facade.Init();
        Assert.False(again.IsPending || again.Value);
    }

    [Fact]
    public void The_service_needs_a_provider_and_warns_of_a_second()
    {
        using var phone = new Phone();
        // Lacking any provider is a setup error and throws, whereas a surplus one is tolerated
        // with a warning.
        Assert.Equal(
            "YOU HAVE NO PROVIDER BRIDGE IMPORTED", Assert.Throws<InvalidOperationException>(new AdsManager([]).Init).Message);

        // The same type twice is enough to trigger the warning, whose text ends with the full name
        // of the provider in use.
        new AdsManager([typeof(ScriptedProvider), typeof(ScriptedProvider)]).Init();
        Assert.EndsWith($"will be used is : {typeof(ScriptedProvider).FullName}", Assert.Single(phone.Lines(LogLevel.Warning)));
    }

    [Fact]
    public void An_awaited_preload_holds_the_start_until_its_first_answer_even_a_failure()
    {
        using var phone = Phone.With(
            Settings, """{ "adMobAndroidId": "x", "rewardedPreloadingType": "PRELOADING_AND_WAITING" }""");
        // Set before Init, because the preload request goes out during the start.
        phone.Network.Conduct = AdConduct.Stall;
        var start = Facade.Init();
        // Beyond the load's time limit, which reports but does not settle the load, so the start
        // keeps waiting.
        phone.Play(31);
        Assert.True(start.IsPending);

        // Changing the conduct lets the stalled request fail. That answer is enough to complete
        // the start, and successfully, since it waits for an outcome and not for an ad.
        phone.Network.Conduct = AdConduct.NoFill;
        phone.Frame();
        Assert.True(start.Value);
        Assert.Equal("NO REWARDED FETCHED", phone.Event("failed load rewarded")["error"]);
    }

    [Fact]
    public void Without_an_app_key_the_network_stays_unstarted_and_the_start_still_completes()
    {
        using var phone = Started(Phone.With("resources/Ads/IronSourceConfig.json", "{}"));
        Assert.Equal((true, false), (Facade.IsCorrectlyInit, Facade.IsRewardedReady));
        // The network's event object is absent, which shows its start was not attempted, although
        // the service itself counts as initialised.
        Assert.Null(Scenes.Find("IronSourceEvents"));
        // OfType drops the events that have no state, for which the lookup gives null.
        Assert.Equal(["START", "FAILED"], phone.Events.Select(sent => sent["state"]).OfType<string>());
    }

    [Fact]
    public void A_locked_button_follows_the_ad_s_readiness_until_it_is_destroyed()
    {
        using var phone = Started(new Phone());
        var button = SceneObject.CreateUI("Offer").AddComponent<Button>();
        var guard = button.SceneObject.AddComponent<Korvex.Tools.UI.RewardedButtonLock>();
        // No frame passes before the check, so the button is locked without waiting for the next
        // update.
        button.OnClick.Invoke();
        Assert.False(button.Interactable);

        // The array is filled from left to right, so the button is first unlocked by an available
        // ad and then locked by its absence.
        Assert.Equal([true, false], new[] { After(AdConduct.Normal), After(AdConduct.NoFill) });
        guard.Destroy();
        phone.Frame();
        // With the lock destroyed nothing updates the button, which keeps its last state even
        // though an ad is available.
        Assert.False(After(AdConduct.Normal));

        bool After(AdConduct conduct)
        {
            phone.Network.Conduct = conduct;
            phone.Frame();
            return button.Interactable;
        }
    }

    /// <summary>
    /// Conduct and handlers are set before Init, so the first load already follows the conduct and
    /// no event is missed. Two frames then let that load finish. The caller owns the returned phone
    /// and must dispose it.
    /// </summary>
    private Phone Started(Phone phone, AdConduct conduct = AdConduct.Normal)
    {
        phone.Network.Conduct = conduct;
        Facade.RewardedRewarded += location => happenings.Add($"rewarded {location}");
        Facade.RewardedClosed += _ => happenings.Add("closed");
        Facade.Init();
        phone.Frames(2);
        return phone;
    }

    /// <summary>
    /// Without a location the ad is requested for Skip and the callback notes plain reward; with
    /// one, the line names it so that rewards of several ads can be told apart.
    /// </summary>
    private void Display(string? location = null)
    {
        var reward = location is null ? "reward" : $"reward {location}";
        Facade.DisplayRewarded(location ?? "Skip", () => happenings.Add(reward)).Done(shown => happenings.Add($"shown {shown}"));
    }
}
