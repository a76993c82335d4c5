/*
 * Exercises the state machine behind one kind of ad, covering loading, retrying, displaying and
 * closing, without a real network. The scripted provider records what the mechanism asks for and
 * answers when told, while the simulated phone advances time and collects the analytics events.
 * Tests compare these two traces with the pending or settled answers returned to the caller.
 */
using Korvex.Services.DevTools.Cache;
using Korvex.Services.ExternalServices.Ads;
using Korvex.Services.Monetization.AdType;

namespace Vinehop.Sdk.Tests;

public sealed class AdTypeMechanismTests : IDisposable
{
    private readonly Phone phone = new();
    private readonly ScriptedProvider provider = new();
    private readonly InterstitialTypeMechanism ads;

    public AdTypeMechanismTests()
    {
        // Has to run before any ad call, because the tests read the mechanism's reports as
        // delivered events. The phone it needs already exists, since field initialisers run before
        // the constructor body.
        AnalyticsCenter.Init();
        ads = new InterstitialTypeMechanism(provider);
    }

    private IEnumerable<string> Steps => phone.EventNames.Select(name => name.Replace(" interstitial", ""));

    public void Dispose() => phone.Dispose();

    [Fact]
    public void A_load_is_shared_while_pending_and_its_timeout_only_reports()
    {
        var load = ads.LoadAd();
        Assert.Same(load, ads.LoadAd());
        // Passing the time limit adds a timeout report but settles nothing, so the late answer
        // still makes the load succeed.
        phone.Play(31);
        Assert.True(load.IsPending);

        provider.AnswerLoad();
        Assert.True(load.Value && ads.LoadAd().Value);
        Assert.Equal(["start load", "timeout load", "success load"], Steps);
        // The response time is in milliseconds and covers the whole wait of about 31 s, not just
        // the part up to the timeout.
        Assert.InRange((int)phone.Events[^1]["response time"]!, 30_900, 31_100);
    }

    [Fact]
    public void A_failed_load_is_retried_four_times_at_doubling_waits_of_game_time()
    {
        var load = ads.LoadAd();
        foreach (double wait in new[] { 0.5, 1, 2, 4 })
        {
            provider.Requests.Clear();
            provider.AnswerLoad("no");
            // With game time stopped, five seconds of play must not use up the wait, which is
            // longer than the longest of them.
            Time.Scale = 0;
            phone.Play(5);
            Time.Scale = 1;
            // Stops 0.1 s short of the wait, then passes it by 0.1 s, which pins the retry to its
            // moment.
            phone.Play(wait - 0.1);
            Assert.Empty(provider.Requests);
            phone.Play(0.2);
            Assert.Equal(["load"], provider.Requests);
        }

        // The fifth failure, after the first attempt and four retries, is final: 40 more seconds
        // bring no further request or report.
        provider.AnswerLoad("no");
        phone.Play(40);
        Assert.False(load.Value);
        Assert.Equal(["start load", "failed load", "retry load", "retry load", "retry load", "retry load"], Steps);
        // Skips the start and failure reports; each retry carries its number, counted from 1.
        Assert.Equal([1, 2, 3, 4], phone.Events[2..].Select(sent => sent["index"]));
    }

    [Theory]
    [InlineData(null, "success display")]
    [InlineData("broken", "failed display")]
    public void A_display_is_shared_while_pending_answers_at_its_close_and_reloads_once(string? error, string report)
    {
        ads.LoadAd();
        provider.AnswerLoad();
        // The second call joins the display in progress. It gets the same answer, but the report
        // keeps the first caller's location.
        var (first, second) = (ads.DisplayAd("here", true), ads.DisplayAd("there", true));
        provider.Close(error);

        Assert.Equal((error == null, error == null), (first.Value, second.Value));
        // Closing triggers one new load whether the display succeeded or failed, and two callers
        // do not make it two.
        Assert.Equal(["load", "display", "load"], provider.Requests);
        var sent = phone.Event($"{report} interstitial");
        Assert.Equal(("here", error), (sent["location"], sent["error"]));
        // The stored count rises for a successful display and stays at 0 for a failed one.
        Assert.Equal(
            $$"""{"REWARDED count":0,"INTERSTITIAL count":{{(error == null ? 1 : 0)}}}""",
            DataCache.GetJSONObject(AdsEvents.CACHE_KEY)!.ToString());
    }

    [Fact]
    public void Without_an_ad_or_a_loading_screen_a_display_answers_false_at_once()
    {
        Assert.False(ads.DisplayAd("here", loadingScreen: false).Value);
        // The refused display still starts a load, so an ad may be ready for a later request.
        Assert.Equal(["button clicked", "start load", "no fill"], Steps);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_ad_that_loads_within_two_seconds_is_shown(bool afterAFailure)
    {
        var display = ads.DisplayAd("here", loadingScreen: true);
        Assert.True(phone.Shows("AdLoading"));
        if (afterAFailure) provider.AnswerLoad("no");
        // Long enough for the first retry, due after 0.5 s, so the answer below meets a request in
        // progress.
        phone.Play(1);
        provider.AnswerLoad();
        // A first load that succeeds leads to the display at once. After a failure the display
        // follows later, within the three seconds played next.
        Assert.Equal(!afterAFailure, provider.Requests.Contains("display"));

        phone.Play(3);
        Assert.Single(provider.Requests, "display");
        Assert.True(display.IsPending && !phone.Shows("AdLoading"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_ad_that_loads_after_its_request_was_answered_is_kept_for_the_next(bool closedByCaller)
    {
        var display = ads.DisplayAd("here", loadingScreen: true);
        // The request ends either by the caller closing it or by the two-second limit; in both
        // cases it answers false and removes the loading screen.
        if (closedByCaller) ads.CloseAd();
        else phone.Play(2.1);
        Assert.False(display.Value || phone.Shows("AdLoading"));

        provider.AnswerLoad();
        phone.Play(3);
        // The late ad must not pop up over the game after its request was answered; it stays ready
        // instead.
        Assert.Equal(["load"], provider.Requests);
        Assert.True(ads.IsAdReady);
    }

    [Fact]
    public void A_banner_closed_while_it_loads_is_hidden_once_the_load_has_settled()
    {
        // AnswerLoad raises the events of all ad kinds, so a separate provider keeps the
        // interstitial mechanism out of this exchange.
        var own = new ScriptedProvider();
        var banner = new BannerTypeMechanism(own);
        banner.LoadAd();
        banner.CloseAd();
        Assert.Equal(["load"], own.Requests);

        // Even a failed load releases the postponed hide, so the close request is not lost.
        own.AnswerLoad("no");
        Assert.Equal(["load", "hide"], own.Requests);
    }
}
