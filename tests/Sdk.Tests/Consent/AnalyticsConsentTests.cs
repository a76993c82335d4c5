/*
 * Checks that analytics and the advertising identifier follow the player's consent. A test either
 * stores answers before the start or clicks through the consent screens, then changes its mind and
 * compares what the providers and the cloud received. What happens while analytics is refused must
 * be neither sent nor counted later, whether it is an event, a counter or play time. Stored
 * answers are read at initialisation, so they must be in the cache before it.
 */
using System.Globalization;
using Korvex.Services.DevTools.Cache;
using Korvex.Services.Monetization;
using static Korvex.Services.ExternalServices.GDPR.GDPRManager;

namespace Vinehop.Sdk.Tests;

/// <summary>Analytics in Europe, where it waits for the player's answer, with a cloud on loopback.</summary>
public sealed class AnalyticsConsentTests : CloudTest
{
    /// <summary>
    /// In the stored answers 1 stands for accepted and 2 for refused. Where COPPA and ALREADY_READ
    /// are missing, the age and the terms still have to be confirmed with "Age" and "Agree" before
    /// saving.
    /// </summary>
    private const string EverythingAccepted = """{"COPPA": 1, "ALREADY_READ": 1, "ADS": 1, "ANALYTICS": 1}""";

    public AnalyticsConsentTests()
        : base(Phone.Europe)
    {
    }

    [Fact]
    public void A_withdrawal_stops_the_providers_and_drops_what_waits_and_a_new_acceptance_resumes_them()
    {
        Start(EverythingAccepted);
        Phone.Events.Clear();
        // While a provider is not initialised the hub holds events back for it, so "withdrawn" is
        // still waiting when consent goes.
        Phone.Social.IsInitialized = false;
        AnalyticsCenter.SendGamePlayEvent("withdrawn");
        Reconsider("Analytics/Switch", "Save", "Done");
        Phone.Social.IsInitialized = true;
        AnalyticsCenter.SendGamePlayEvent("refused");
        // Six seconds exceed the five that a batch stays open, so anything that was kept would
        // have arrived by now.
        Phone.Play(6);

        Assert.Empty(Phone.Events);
        Assert.Empty(Cloud.Events);
        Assert.EndsWith("stop", Phone.LocalLog("attribution.log")[^1]);

        Reconsider("Analytics/Switch", "Save");
        AnalyticsCenter.SendGamePlayEvent("given again");
        Phone.Play(5.2);
        Phone.AwaitFrozen(() => Cloud.Events.Any(each => each["name"] == "given again"));

        // The acceptance reports itself, ahead of the event that follows it. "withdrawn" and
        // "refused" must not turn up late.
        string[] sent = ["set consent gdpr analytics", "given again"];
        Assert.Equal(sent, Ours(Phone.EventNames));
        Assert.Equal(sent, Ours(Cloud.Events.Select(each => each["name"])));
        Assert.EndsWith("resume", Phone.LocalLog("attribution.log")[^1]);
    }

    [Fact]
    public void Only_acceptances_are_reported_and_only_to_a_player_who_accepts_analytics()
    {
        MonetizationManager.Instance.Init();
        // Analytics is accepted and ads are not. This first popup is missing from the events
        // below, as analytics was not yet accepted when it was shown.
        foreach (string button in (string[])["Choose", "Analytics/Switch", "Age", "Agree", "Save", "Done"]) Phone.Click(button);
        Reconsider("Ads/Switch", "Save");
        // This switches ads off again. The popup is reported, but the refusal is not, so only one
        // ads event is expected.
        Reconsider("Ads/Switch", "Save", "Done");
        Phone.Play(1);

        Assert.Equal(
            ["set consent gdpr analytics", "show popup gdpr", "set consent gdpr ads", "show popup gdpr"],
            Ours(Phone.EventNames));
        Assert.Equal("ACCEPTED", Phone.Event("set consent gdpr ads")["consent"]);
    }

    [Fact]
    public void Nothing_that_is_saved_together_with_a_withdrawal_is_reported()
    {
        Start("""{"ADS": 2, "ANALYTICS": 1}""");
        // Ads go from refused to accepted while analytics is withdrawn by the same "Save". The ads
        // acceptance would be reported on its own, but not to a player who has just refused
        // analytics.
        Reconsider("Ads/Switch", "Analytics/Switch", "Age", "Agree", "Save", "Done");
        Phone.Play(6);

        Assert.Equal((false, true), (Instance.IsAccepted(CONSENT_TARGET.ANALYTICS), Instance.IsAccepted(CONSENT_TARGET.ADS)));
        Assert.DoesNotContain(Phone.EventNames, name => name.StartsWith("set consent", StringComparison.Ordinal));
        Assert.DoesNotContain(Cloud.Events, sent => sent["name"].StartsWith("set consent", StringComparison.Ordinal));
    }

    [Fact]
    public void Sessions_levels_and_ads_played_while_analytics_was_refused_are_not_counted_once_it_is_accepted()
    {
        StoreAnswers("""{"ADS": 2, "ANALYTICS": 2}""");
        Phone.Value(MonetizationManager.Instance.Init());
        CommonEvents.OpenMenu("home");
        HyperCasualGameEvents.StartGame("Normal", 1);
        HyperCasualGameEvents.EndGameFailed(null, 50);
        // One session, one failed level and one watched ad now lie behind the refusal. If they had
        // been counted, the values after the restart would be 2.
        WatchAnAd();
        Phone.Restart();
        Start(EverythingAccepted);
        CommonEvents.OpenMenu("home");
        HyperCasualGameEvents.StartGame("Normal", 1);
        WatchAnAd();

        Assert.Equal((1, 1), ((int)Phone.Event("session count").Value, Phone.Event("start game")["attempt"]));
        Assert.Equal(1, Phone.Event("open menu")["occurence"]);
        Assert.Equal(1, Phone.Event("success display rewarded").Value);
    }

    [Fact]
    public void A_level_whose_start_went_unreported_is_not_reported_when_it_ends_after_an_acceptance()
    {
        Start(EverythingAccepted);
        HyperCasualGameEvents.StartGame("Normal", 1);
        Reconsider("Analytics/Switch", "Save", "Done");
        // This start comes after the withdrawal and goes unreported. Sending its end would leave
        // an end without a start, and for a level that was partly played under a refusal.
        HyperCasualGameEvents.StartGame("Normal", 2);
        Phone.Play(100);
        Reconsider("Analytics/Switch", "Save");
        HyperCasualGameEvents.EndGameSuccess(1);
        Assert.DoesNotContain(Phone.EventNames, name => name is "end game" or "game time" or "game reached");

        HyperCasualGameEvents.StartGame("Normal", 3);
        Phone.Play(5);
        HyperCasualGameEvents.EndGameSuccess(1);
        // Only the 5 seconds of level 3 count. A timer still running from level 2 would give more
        // than 100.
        Assert.InRange(Convert.ToSingle(Phone.Event("end game")["time"], CultureInfo.InvariantCulture), 4, 6);
        Assert.Equal(3, Convert.ToInt32(Phone.Event("game reached")["level"], CultureInfo.InvariantCulture));
    }

    [Fact]
    public void Time_played_while_analytics_is_refused_is_left_out_of_the_play_times_sent()
    {
        RefuseAcceptWithdrawAndAcceptAgain();
        Phone.AwaitFrozen(() => PubSubWrapper.IsReady);
        AnalyticsCenter.SendGamePlayEvent("given again");
        Phone.Play(5.2);
        Phone.AwaitFrozen(() => Cloud.Events.Any(each => each["name"] == "given again"));

        var sent = Cloud.Events.Single(each => each["name"] == "given again");
        // About 10 seconds were played with consent before the last acceptance, and a few may
        // follow. Counting either refused stretch would add 100 and break the upper limit.
        Assert.InRange(int.Parse(sent["session_play_time"], CultureInfo.InvariantCulture), 10, 30);
        Assert.InRange(int.Parse(sent["total_play_time"], CultureInfo.InvariantCulture), 10, 30);

        // The session time event has to leave out the refused time in the same way as the client's
        // own parameters.
        CommonEvents.SessionTimeEvent();
        Assert.InRange(Phone.Event("session time").Value, 10, 30);
    }

    [Fact]
    public void The_time_a_menu_stood_open_while_analytics_was_refused_is_left_out_of_its_close()
    {
        RefuseAcceptWithdrawAndAcceptAgain();
        Phone.Play(5);
        CommonEvents.OpenMenu("shop");

        var closed = Phone.Event("close menu");
        Assert.Equal("home", closed["name"]);
        // The menu has been open for over 200 seconds, but its time starts again at the last
        // acceptance. Even the 10 seconds accepted earlier are left out, so the 5 played since
        // then remain.
        Assert.InRange(closed.Value, 4, 6);
        Assert.InRange(Convert.ToSingle(closed["time"], CultureInfo.InvariantCulture), 4, 6);
    }

    /// <summary>
    /// From the home menu: refuses, 100 s; accepts analytics, 10 s; withdraws it, 100 s; and accepts it again. Only the 10 s
    /// and what follows the last acceptance were played with analytics accepted.
    /// </summary>
    private void RefuseAcceptWithdrawAndAcceptAgain()
    {
        MonetizationManager.Instance.Init();
        CommonEvents.OpenMenu("home");
        // Declining refuses without confirming age or terms, which is why the next change has to
        // click "Age" and "Agree" and the later ones do not.
        Phone.Click("Decline");
        Phone.Play(100);
        Reconsider("Analytics/Switch", "Age", "Agree", "Save", "Done");
        Phone.Play(10);
        Reconsider("Analytics/Switch", "Save", "Done");
        Phone.Play(100);
        Reconsider("Analytics/Switch", "Save", "Done");
    }

    /// <summary>
    /// The answers are given run by run. "1 2" accepts ads in a first run and refuses them in a
    /// second, so an identifier saved by the first must not be used by the second.
    /// </summary>
    [Theory]
    [InlineData("1", true)]
    [InlineData("2", false)]
    [InlineData("1 2", false)]
    public void The_advertising_identifiers_are_read_sent_and_logged_only_while_ads_are_accepted(string adsAnswers, bool sent)
    {
        Phone.Host.Device.AdvertisingId = "4d-1d";
        int earlierLines = 0;
        foreach (string ads in adsAnswers.Split(' '))
        {
            // The log keeps growing over restarts. Only the lines of the last run may be searched,
            // since an earlier accepted run may well have logged the identifier.
            earlierLines = Phone.Log.Count;
            Phone.Restart();
            Start($$"""{"ADS": {{ads}}, "ANALYTICS": 1}""");
        }

        Assert.Equal(sent ? "4d-1d" : null, Cloud.UserProperties[^1].GetValueOrDefault("idfa"));
        Assert.Equal(sent, Phone.Log.Skip(earlierLines).Any(entry => entry.Message.Contains("4d-1d")));

        // A promoted game's click address names the device for its ad network.
        var promotion = new CrossPlaterformLinks();
        promotion.Init(JSON.Parse("""{"web": "https://promoted.test/click"}""").AsObject!);
        Assert.Equal(sent, promotion.GetURL()!.Contains("advertising_id=", StringComparison.Ordinal));
    }

    /// <summary>
    /// The second case withdraws analytics by the same save, so the identifier has to be forgotten
    /// even as the client that stores it is being stopped.
    /// </summary>
    [Theory]
    [InlineData("Ads/Switch")]
    [InlineData("Ads/Switch", "Analytics/Switch")]
    public void A_withdrawal_of_ads_forgets_the_advertising_identifier_and_a_new_acceptance_reads_it_again(params string[] off)
    {
        Phone.Host.Device.AdvertisingId = "4d-1d";
        Start(EverythingAccepted);
        // This makes sure that the identifier was stored at all, or finding none later would prove
        // nothing.
        Assert.Equal("4d-1d", StoredAdvertisingId);

        Reconsider([.. off, "Save", "Done"]);
        Phone.Play(1);
        Assert.Null(StoredAdvertisingId);

        Phone.Restart();
        Start(EverythingAccepted);
        Assert.Equal("4d-1d", Cloud.UserProperties[^1].GetValueOrDefault("idfa"));
        Assert.Equal("4d-1d", StoredAdvertisingId);
    }

    [Fact]
    public void A_refusal_of_ads_found_at_start_forgets_the_advertising_identifier_even_with_analytics_refused()
    {
        Phone.Host.Device.AdvertisingId = "4d-1d";
        Start(EverythingAccepted);
        Phone.Restart();
        // The refusal is written straight into the cache, so no click announces it and the start
        // itself has to act on it.
        StoreAnswers("""{"ADS": 2, "ANALYTICS": 2}""");
        // Start cannot be used here, because it waits for user properties to go out and none do
        // while analytics is refused.
        Phone.Value(MonetizationManager.Instance.Init());
        Phone.Play(1);

        Assert.Null(StoredAdvertisingId);
    }

    /// <summary>Publishes leave one at a time, so on a slow line user properties wait behind an event batch.</summary>
    [Fact]
    public void A_withdrawal_of_ads_abandons_the_user_properties_waiting_to_go_out_with_the_advertising_identifier()
    {
        Phone.Host.Device.AdvertisingId = "4d-1d";
        Start(EverythingAccepted);
        int before = Cloud.Server.Requests.Count;
        // Holding back the answer to the next request keeps the queue busy, so what is published
        // after it has to wait.
        var release = Cloud.Server.Stall("{}");
        AnalyticsCenter.SendGamePlayEvent("slow");
        Phone.Play(5.2);
        Phone.AwaitFrozen(() => Cloud.Server.Requests.Count > before);
        // This publish carries the identifier along with the new property, as ads are still
        // accepted. It is stuck behind the event batch when the consent is withdrawn.
        AnalyticsCenter.SetUserProperty("waiting", 1, [ProvidersNaming.G_KORVALYTICS]);
        Phone.Play(0.1);

        Reconsider("Ads/Switch", "Save", "Done");
        release();
        AnalyticsCenter.SetUserProperty("after", 1, [ProvidersNaming.G_KORVALYTICS]);
        Phone.AwaitFrozen(() => Cloud.UserProperties.Any(sent => sent.ContainsKey("after")));

        // Requests made before the stall are skipped, because they carried the identifier while
        // that was allowed.
        Assert.DoesNotContain(Cloud.Server.Requests.Skip(before), request => request.Text.Contains("4d-1d"));
        // The abandoned publish does not lose the property: the next one sends the stored
        // properties again, "waiting" among them.
        Assert.Equal("1", Cloud.UserProperties[^1]["waiting"]);
    }

    /// <summary>The advertising identifier that the own client keeps in the data folder.</summary>
    private static string? StoredAdvertisingId =>
        DataCache.GetOne<CommonKorvalyticsDataStore>(KorvalyticsClient.COMMON_DATASTORE)?.idfa;

    /// <summary>The events of the test and of the consent flow, without those of the ads that load meanwhile.</summary>
    private static IEnumerable<string> Ours(IEnumerable<string> names) =>
        names.Where(name => name.Contains("gdpr") || name.StartsWith("given", StringComparison.Ordinal));

    /// <summary>Starts as a player who answered so, and waits for the standard user properties to go out.</summary>
    private static void StoreAnswers(string answers) =>
        DataCache.StoreData(CONSENT_CACHE_KEY, $$"""{"data": [{{answers}}], "lifetime": -1, "date": 0}""");

    /// <summary>
    /// Suits only answers that accept analytics, as the transport would otherwise not become ready.
    /// The properties are counted before initialising, so that those of an earlier run are not
    /// mistaken for the new ones.
    /// </summary>
    private void Start(string answers)
    {
        StoreAnswers(answers);
        int before = Cloud.UserProperties.Count;
        Assert.True(Phone.Value(MonetizationManager.Instance.Init()));
        Phone.AwaitFrozen(() => PubSubWrapper.IsReady);
        Phone.Play(0.5);
        Phone.AwaitFrozen(() => Cloud.UserProperties.Count > before);
    }

    private void WatchAnAd()
    {
        // An ad takes time to load, so play goes on until one is ready, for 10 seconds at most.
        Phone.PlayUntil(() => MonetizationManager.Instance.IsRewardedReady, 10, "a rewarded ad is ready");
        MonetizationManager.Instance.DisplayRewarded("Skip", null);
        // "Earned" is clicked only after five seconds of the ad have played, and two more let the
        // result come through.
        Phone.Play(5.1);
        Phone.Click("Earned");
        Phone.Play(2);
    }

    /// <summary>Reopens the choices from the settings and clicks through them.</summary>
    private void Reconsider(params string[] buttons)
    {
        // A switch toggles, so the same name accepts or refuses depending on the answer saved
        // before. The tests end with "Done" when a refusal remains after saving, and with "Save"
        // when everything is accepted.
        MonetizationManager.Instance.DisplayGDPR("settings");
        foreach (string button in buttons) Phone.Click(button);
    }
}
