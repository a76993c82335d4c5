/*
 * Checks what the analytics client sends to the cloud on loopback: event batches with their
 * parameters, sessions, and the user properties kept from run to run. Most tests start the hub,
 * send events through it and let play time pass until a batch is due, then read what the cloud
 * received. Publishing happens in the background, so a test waits for the cloud to have the data
 * before it asserts.
 */
using Korvex.Services.DevTools.Cache;

namespace Vinehop.Sdk.Tests;

public sealed class KorvalyticsClientTests : CloudTest
{
    private static readonly string[] ownClient = [ProvidersNaming.G_KORVALYTICS];

    /// <summary>
    /// The query runs anew on each use, so it can be polled while requests are still arriving.
    /// </summary>
    private IEnumerable<LoopbackRequest> Batches => Cloud.Server.Requests.Where(request => request.Path.Contains("user_event"));

    [Fact]
    public void Five_seconds_of_events_go_out_as_one_batch_with_the_mandatory_parameters()
    {
        Start();
        // "name" would collide with the event's own name and so arrives as "custom_name", while
        // the space in "skin name" becomes an underscore.
        AnalyticsCenter.SendGamePlayEvent("Open_Menu", 0.5f, new() { ["name"] = "shop", ["skin name"] = "a", ["custom"] = true });
        Phone.Play(4);
        AnalyticsCenter.SendGamePlayEvent("AB_Blue_B");
        // 4 and 1.1 seconds add up to 5.1, so the batch opened by the first event has left. The
        // next event falls into a new one.
        Phone.Play(1.1);
        AnalyticsCenter.SendGamePlayEvent("ab too many parts");
        Phone.AwaitFrozen(() => Batches.Any());

        Assert.Equal(["open menu", "ab blue b"], Cloud.Events.Select(sent => sent["name"]));
        var first = Cloud.Events[0];
        Assert.Equal(
            "name value custom_name skin_name custom occurence id date app_slug platform user_id session_id session_number "
            + "session_play_time total_play_time app_version",
            string.Join(' ', first.Keys));
        Assert.Equal(
            ["0.5", "shop", "True", "android"],
            new[] { first["value"], first["custom_name"], first["custom"], first["platform"] });
        Assert.Matches(@"^2030-06-03T12:\d\d:\d\dZ \d{10}_[0-9a-f]{32}$", $"{first["date"]} {first["id"]}");
        // The mandatory parameters are added for this client only and must not leak into the event
        // that other providers get.
        Assert.Null(Phone.Event("open menu")["id"]);

        Phone.Play(5.1);
        Phone.AwaitFrozen(() => Cloud.Events.Count == 3);
        // The three parts of "AB_Blue_B" set the test to "blue" and the group to "b" for later
        // events. "ab too many parts" has four, so it changes neither.
        Assert.Equal(("blue", "b"), (Cloud.Events[2]["ab_test_name"], Cloud.Events[2]["ab_group_name"]));
    }

    [Theory]
    [InlineData(599, true)]
    [InlineData(600, false)]
    public void Losing_focus_publishes_at_once_and_ten_minutes_away_begin_a_new_session(int secondsAway, bool sameSession)
    {
        Start();
        AnalyticsCenter.SendGamePlayEvent("before");
        Phone.App.SetFocus(false);
        // Only the calendar moves, and no frames are played, so it is the loss of focus that
        // publishes and not the five-second limit.
        Phone.Host.Calendar.Advance(TimeSpan.FromSeconds(secondsAway));
        Phone.App.SetFocus(true);
        AnalyticsCenter.SendGamePlayEvent("after");
        Phone.App.SetFocus(false);
        Phone.AwaitFrozen(() => Cloud.Events.Count == 2);

        Assert.Equal(sameSession, Cloud.Events[0]["session_id"] == Cloud.Events[1]["session_id"]);
        // Even with a new session id the number stays 1, as it counts runs of the app and not
        // returns to it.
        Assert.All(Cloud.Events, sent => Assert.Equal("1", sent["session_number"]));
    }

    [Fact]
    public void The_user_is_the_same_in_the_next_run_which_adds_to_the_sessions_and_the_play_time()
    {
        Start();
        Phone.Play(30);
        // Without a list of providers a property does not reach this client. "country" names it
        // and arrives with the prefix "custom_".
        AnalyticsCenter.SetUserProperty("unaddressed", 1);
        AnalyticsCenter.SetUserProperty("country", 33, ownClient);
        AnalyticsCenter.SendGamePlayEvent("saves the stores");
        Phone.Play(5.1);
        Phone.AwaitFrozen(() => Cloud.Events.Count == 1);
        Phone.Restart();
        Start();

        var (first, last) = (Cloud.UserProperties[0], Cloud.UserProperties[^1]);
        Assert.Equal(("1", first["install_date"]), (first["nb_sessions"], first["last_session_date"]));
        Assert.Equal((first["user_id"], first["install_date"]), (last["user_id"], last["last_session_date"]));
        // The country was not set again in this run, so it must have come from the store.
        Assert.Equal(("2", "33"), (last["nb_sessions"], last["custom_country"]));
        Assert.True(int.Parse(last["total_play_time"]) >= 30);
        Assert.DoesNotContain(last.Keys, key => key is "init" or "unaddressed" or "country");
    }

    [Fact]
    public void A_store_of_the_wrong_shape_starts_a_new_user()
    {
        foreach (string key in new[] { KorvalyticsClient.COMMON_DATASTORE, "GoogleKorvalyticsDataStore" })
            DataCache.StoreData(key, """{"data": [{"user_properties": 4, "nb_sessions": 9}], "lifetime": -1, "date": 0}""");

        Start();
        // The stored 9 sessions are not carried on, although that field is a valid number: the
        // count is 1 and not 10.
        Assert.Matches("^[0-9a-f]{32} 1$", $"{Cloud.UserProperties[0]["user_id"]} {Cloud.UserProperties[0]["nb_sessions"]}");
    }

    [Fact]
    public void Withdrawing_consent_discards_the_open_batch()
    {
        var client = new GoogleKorvalytics();
        client.Init(new GoogleKorvalyticsConfig());
        Phone.AwaitFrozen(() => client.IsReady);
        client.SendEvent("withdrawn", 1, null);
        client.SetUserConsent(false);
        client.SetUserConsent(true);
        client.SendEvent("given again", 1, null);
        // Flushing sends the batch without waiting out the five seconds, so an event that survived
        // the withdrawal would arrive with it.
        client.FlushBatching();

        Phone.AwaitFrozen(() => Batches.Any());
        Assert.Equal("given again", Assert.Single(Cloud.Events)["name"]);
    }

    /// <summary>Starts the hub and waits for the standard user properties, which go out once the transport is ready.</summary>
    private void Start()
    {
        // The cloud outlives a restart of the app, so a second start has to wait for more
        // properties than were there before.
        int before = Cloud.UserProperties.Count;
        AnalyticsCenter.Init();
        Phone.AwaitFrozen(() => PubSubWrapper.IsReady);
        Phone.Play(0.5);
        Phone.AwaitFrozen(() => Cloud.UserProperties.Count > before);
    }
}
