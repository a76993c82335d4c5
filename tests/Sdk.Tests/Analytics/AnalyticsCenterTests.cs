/*
 * Follows analytics events from the sending call to the simulated phone, which keeps what the
 * receiver got, the local logs and the warnings. On the way an event is normalised, counted and
 * given its context, then held until both the hub and the provider are ready. Init can come after
 * the first events, and the phone can be restarted to check what outlives a run.
 */
namespace Vinehop.Sdk.Tests;

public class AnalyticsCenterTests
{
    [Fact]
    public void Events_are_normalised_and_given_their_context()
    {
        using var phone = new Phone();
        AnalyticsCenter.Init();
        (AnalyticsCenter.lastOpenedMenuName, AnalyticsCenter.lastModeNameStarted) = ("home", "Normal");
        AnalyticsCenter.lastLevelStarted = 0;

        // Covers the rules together: names and keys become lower case, the underscore becomes a
        // space, and the null note is dropped. The sender's menu clashes with the context's menu
        // and is moved to custom menu.
        AnalyticsCenter.SendGamePlayEvent("Open_Menu", 2, new() { ["menu"] = "shop", ["itemType"] = "skin", ["note"] = null });

        var expected = new Dictionary<string, object?>
        {
            ["custom menu"] = "shop",
            ["itemtype"] = "skin",
            ["occurence"] = 1,
            ["menu"] = "home",
            ["mode"] = "Normal",
            ["level"] = 0,
        };
        Assert.Equal(expected, phone.Event("open menu").Parameters);
        Assert.EndsWith("open menu = 2", phone.LocalLog("design.log")[^1]);
    }

    [Fact]
    public void Occurrences_are_counted_across_runs_even_when_nobody_receives_them()
    {
        using var phone = new Phone();
        AnalyticsCenter.Init();
        AnalyticsCenter.SendEvent("Ping", null);
        // Counted as the second ping despite its capitals. The lower-case facebook reaches nobody,
        // although Facebook is a valid provider name, so names must match exactly.
        AnalyticsCenter.SendEvent("PING", ["Amplitude", "facebook", "Nobody"]);
        Assert.Empty(phone.Events);
        Assert.Equal(
            [
                "[analytics]: No providers defined, not sending anything!",
                "Event ping couldn't be sent because no provider was given.",
            ],
            phone.Lines(LogLevel.Warning));

        phone.Restart();
        AnalyticsCenter.Init();
        AnalyticsCenter.SendGamePlayEvent("ping");
        // Two unsent events from before the restart plus this one make 3. No menu, mode or level
        // appears, since none was set.
        Assert.Equal(new Dictionary<string, object?> { ["occurence"] = 3 }, phone.Event("ping").Parameters);
    }

    [Fact]
    public void Events_wait_for_the_hub_and_the_provider_and_keep_their_order_and_contents()
    {
        using var phone = new Phone();
        phone.Social.IsInitialized = false;
        Dictionary<string, object?> reused = [];
        AnalyticsCenter.SendGamePlayEvent("first", 1, reused);
        // Changed after sending but before delivery, so the event must hold its own copy of the
        // parameters.
        reused["later"] = 1;
        AnalyticsCenter.Init();
        AnalyticsCenter.SendGamePlayEvent("second");
        // Init alone does not release the events while the receiver is still unready.
        phone.Play(1);
        Assert.Empty(phone.Events);

        phone.Social.IsInitialized = true;
        phone.Play(0.1);
        Assert.Equal(["first", "second"], phone.EventNames);
        // Looking up an absent key gives null, so this shows that the later addition did not get
        // in.
        Assert.Null(phone.Events[0]["later"]);
    }

    [Fact]
    public void Only_the_latest_events_wait_for_a_provider_that_is_not_ready()
    {
        using var phone = new Phone();
        phone.Social.IsInitialized = false;
        AnalyticsCenter.Init();
        // The value carries the index. The queue keeps 500 events and drops the oldest, so of 0 to
        // 699 those from 200 to 699 arrive.
        for (int i = 0; i < 700; i++) AnalyticsCenter.SendEvent("tick", ["Facebook"], i);

        phone.Social.IsInitialized = true;
        phone.Play(0.1);
        Assert.Equal(Enumerable.Range(200, 500), phone.Events.Select(sent => (int)sent.Value));
    }

    [Fact]
    public void A_provider_that_throws_affects_neither_the_sender_nor_other_deliveries()
    {
        using var phone = new Phone();
        AnalyticsCenter.Init();
        phone.Social.Throws = true;
        AnalyticsCenter.SendGamePlayEvent("lost");
        // The local log gets the event even though the receiver throws, and the exception does not
        // reach the sender.
        Assert.EndsWith("lost = 1", phone.LocalLog("design.log")[^1]);

        phone.Social.Throws = false;
        AnalyticsCenter.SendGamePlayEvent("kept");
        // The lost event is not sent again once the receiver recovers, and it does not block the
        // next one.
        Assert.Equal(["kept"], phone.EventNames);
    }

    [Fact]
    public void Authored_settings_win_over_the_defaults_and_lists_are_ordered_by_name()
    {
        using var phone = Phone.With("resources/Analytics/AnalyticsConfig.json", """
            { "configurations": [
                { "$type": "FacebookAnalyticsConfig", "useForGamePlay": false, "useForUA": true },
                { "$type": "AdjustAnalyticsConfig", "forProduction": true, "adjustAppTokenAndroid": "t0k3n" } ] }
            """);
        AnalyticsCenter.Init();

        // Facebook is missing because the authored settings switch it off for gameplay; the others
        // come from the defaults.
        Assert.Equal(["Amplitude", "GameAnalytics", "GoogleKorvalytics"], AnalyticsCenter.GetGamePlayProviders());
        // A provider passed as an argument is left out of the list.
        Assert.Equal(["GameAnalytics", "GoogleKorvalytics"], AnalyticsCenter.GetGamePlayProviders(ProvidersNaming.AMPLITUDE));
        // The same authored entry switches Facebook on here, so the two uses are set
        // independently.
        Assert.Equal(["Facebook", "GoogleKorvalytics"], AnalyticsCenter.GetUAProviders());
        Assert.Contains("AppToken = t0k3n, Environment = Production", Assert.Single(phone.LocalLog("attribution.log")));
    }
}
