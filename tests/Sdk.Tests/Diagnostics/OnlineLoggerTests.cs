/*
 * Checks how logs are kept per session and uploaded by a later start, how many sessions survive,
 * and how consent limits both. Start plays one run of the app: it moves the clock, restarts,
 * creates the logger and notes each upload's outcome in uploads. Ids shows which sessions are
 * still stored. Consent is set either before a start with Answer or during a run through the
 * settings pop-up, and the loopback server decides whether an upload succeeds.
 */
using Korvex.Services.CustomUserData;
using Korvex.Services.DevTools.Cache;
using Korvex.Services.ExternalServices.GDPR;
using Korvex.Tools.Orvel;

namespace Vinehop.Sdk.Tests.Diagnostics;

public sealed class OnlineLoggerTests : IDisposable
{
    private const string EverythingAccepted = """{"COPPA": 1, "ALREADY_READ": 1, "ADS": 1, "ANALYTICS": 1}""";

    private readonly LoopbackServer server = new();
    private readonly TestApp app;
    /// <summary>
    /// Outcomes of all uploads across restarts, in the order they finish; tests wait on its count.
    /// </summary>
    private readonly List<bool> uploads = [];

    public OnlineLoggerTests()
    {
        // A developer build, because a store install does not log at all.
        var host = new TestHost { Device = { InstallMode = InstallMode.DeveloperBuild } };
        // The location is derived from the time zone, so a test moves the player to Europe by
        // changing the calendar's zone.
        host.CreateServices = (device, opener) =>
            new PlatformServices().Set(device).Set(opener).Set<IGeolocation>(new TimeZoneGeolocation());
        host.Files["resources/PelluxData/OnlineLoggerSettings.json"] = $$"""{ "baseAddress": "{{server.Url}}" }""";
        app = new TestApp(host);
    }

    /// <summary>
    /// Read from the store each time, oldest session first and the current one last.
    /// </summary>
    private static List<long> Ids => DataSave.Get<List<long>>(OnlineLogger.idStoreKey, []);

    public void Dispose()
    {
        app.Dispose();
        server.Dispose();
    }

    [Fact]
    public void A_session_is_uploaded_by_the_next_start_and_kept_until_that_succeeds()
    {
        long id = Start();
        Assert.Null(OnlineLogger.Instance.GetCurrentLogsObject());
        // Taken before the next start moves the clock, so it equals the date written with both
        // entries.
        string date = $"{Time.UtcNow:yyyy-MM-dd'T'HH:mm:ss.fffffff}Z";
        PlatformLog.Info("first");
        PlatformLog.Warning("second");

        // The upload of the first session fails, which must leave its id in the store.
        server.Answer("", 500);
        Start();
        app.AwaitFrozen(() => uploads.Count == 1);
        Assert.Contains(id, Ids);
        // The failure is itself logged, in the session now running, so that session has something
        // to upload too.
        Assert.StartsWith(
            $"[Online Logger] Failed to send log with id {id} to {server.Url}/api/public/logs/save : ",
            OnlineLogger.Instance.GetCurrentLogsObject()!["logs"].Children.Last()["log"].Value);

        server.Otherwise = _ => new LoopbackAnswer("{}");
        long current = Start();
        // One failure from before, plus the first session again and the second with its failure
        // message, make three.
        app.AwaitFrozen(() => uploads.Count == 3);

        Assert.Equal([false, true, true], uploads);
        Assert.Equal([current], Ids);
        Assert.Null(DataCache.GetJSONObject(OnlineLogger.cachedLogsKey + id));
        Assert.Contains($"[Online Logger] Logs with id {id} sent with success !", app.Lines(LogLevel.Info));

        var (request, device) = (server.Requests[0], app.Host.Device);
        var field = Assert.Single(request.Form);
        Assert.Equal(("POST", "/api/public/logs/save", "logs"), (request.Method, request.Path, field.Key));
        // A raw string cannot begin with a quote, hence the space before date. TrimStart applies
        // to that second string alone and removes it. The closing comma shows that another entry
        // follows.
        Assert.StartsWith(
            $$"""[{"log":"first","deviceId":"{{device.Id}}","deviceName":"{{device.Model}}","service":"{{device.AppId}}","""
            + $$""" "date":"{{date}}","type":"app","logType":"log","stackTrace":"","env":"prod"},""".TrimStart(),
            field.Value);
        Assert.Equal("warning", JSON.Parse(field.Value)[1]["logType"].Value);
    }

    [Fact]
    public void Only_the_ten_newest_sessions_survive_but_one_with_an_error_always_does()
    {
        long failed = Start();
        PlatformLog.Error("broken");
        // A later ordinary entry must not take away the protection the error gave the session.
        PlatformLog.Info("carrying on");
        List<long> plain = [];
        for (int i = 0; i < 12; i++)
        {
            plain.Add(Start());
            PlatformLog.Warning("odd");
        }

        // This session logs nothing, and its id is missing from the list expected below, so an
        // empty session is not kept.
        Start();
        long current = Start();

        // Of the twelve plain sessions the first two are dropped, leaving ten. The one with an
        // error is older than all of them and is kept in addition.
        Assert.Equal([failed, .. plain[2..], current], Ids);
        Assert.Null(DataCache.GetJSONObject(OnlineLogger.cachedLogsKey + plain[1]));
    }

    [Fact]
    public void Sessions_with_an_error_are_kept_to_the_ten_newest_too()
    {
        List<long> failed = [];
        for (int i = 0; i < 12; i++)
        {
            failed.Add(Start());
            PlatformLog.Error("no key");
        }

        long current = Start();

        // Errors protect a session only within a limit of their own: twelve failed ones leave the
        // last ten.
        Assert.Equal([.. failed[2..], current], Ids);
        Assert.Null(DataCache.GetJSONObject(OnlineLogger.cachedLogsKey + failed[1]));
    }

    [Fact]
    public void A_store_install_neither_logs_nor_touches_earlier_sessions()
    {
        long id = Start();
        PlatformLog.Info("as staff");

        // From here on the same device counts as a player's, so nothing is logged or uploaded and
        // the stored session stays as it was.
        app.Host.Device.InstallMode = InstallMode.Store;
        Start();
        PlatformLog.Error("as a player");
        app.Frames(5);

        Assert.Equal([id], Ids);
        Assert.Null(OnlineLogger.Instance.GetCurrentLogsObject());
        // The line comes from the first start only.
        Assert.Single(app.Lines(LogLevel.Info), "Create Logger");
    }

    [Theory]
    [InlineData("user_data_OnlineLogger_IdStore")]
    [InlineData("session")]
    public void Garbage_in_the_store_does_not_stop_the_start(string key)
    {
        Start();
        // The key of a session's logs is known only after it has started, so the case names it by
        // a marker. The text is valid JSON of the wrong shape.
        DataCache.CacheValue(key == "session" ? OnlineLogger.Instance.GetCurrentLogsKey() : key, "{\"no\":1}");

        long current = Start();

        Assert.Equal(current, Ids[^1]);
    }

    /// <summary>A log names the device and tells what was played on it, which analytics consent covers.</summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("""{"ADS": 1, "ANALYTICS": 2}""", false)]
    [InlineData("""{"ADS": 1}""", false)]
    [InlineData("""{"ADS": 2, "ANALYTICS": 1}""", true)]
    public void In_Europe_a_run_is_kept_and_uploaded_only_while_analytics_is_accepted(string? answers, bool uploaded)
    {
        server.Otherwise = _ => new LoopbackAnswer("{}");
        app.Host.Calendar.Zone = TimeZoneInfo.CreateCustomTimeZone("Europe/Paris", TimeSpan.FromHours(1), "Paris", "Paris");
        // The first run is kept under full consent. The answers are then replaced before the next
        // start, which has to decide about logs that already exist.
        Answer(EverythingAccepted);
        long earlier = Start();
        PlatformLog.Info("kept while accepted");
        Answer(answers);
        Start();
        PlatformLog.Info("played");
        Start();
        // With consent the second start uploads the first run and the third start uploads the
        // second, hence two. Without it no upload is expected.
        app.AwaitFrozen(() => uploads.Count == (uploaded ? 2 : 0));

        string sent = string.Concat(server.Requests.Select(request => request.Form["logs"]));
        Assert.Equal((uploaded, uploaded), (sent.Contains("kept while accepted"), sent.Contains("played")));
        // Holds in both cases: the session was either uploaded or dropped.
        Assert.DoesNotContain(earlier, Ids);
    }

    [Fact]
    public void A_withdrawal_drops_the_kept_logs_and_an_acceptance_keeps_them_again_from_then_on()
    {
        server.Otherwise = _ => new LoopbackAnswer("{}");
        app.Host.Calendar.Zone = TimeZoneInfo.CreateCustomTimeZone("Europe/Paris", TimeSpan.FromHours(1), "Paris", "Paris");
        Answer(EverythingAccepted);
        long previous = Start();
        PlatformLog.Info("earlier run");
        // Uploads fail from now on, so the previous session is still stored when consent is
        // withdrawn.
        server.Otherwise = _ => new LoopbackAnswer("", 500);
        long current = Start();
        app.AwaitFrozen(() => uploads.Count == 1);
        PlatformLog.Info("before the withdrawal");

        Reconsider();
        PlatformLog.Info("while refused");
        // The previous session is gone, while the current one keeps its id but has lost its
        // entries.
        Assert.Equal([current], Ids);
        Assert.Null(OnlineLogger.Instance.GetCurrentLogsObject());

        Reconsider();
        PlatformLog.Info("accepted again");
        server.Otherwise = _ => new LoopbackAnswer("{}");
        Start();
        // The failed upload from before and the current session make two; the dropped session is
        // not tried again.
        app.AwaitFrozen(() => uploads.Count == 2);

        string sent = server.Requests[^1].Form["logs"];
        Assert.DoesNotContain(previous, Ids);
        Assert.Equal((false, false, true), (sent.Contains("before"), sent.Contains("refused"), sent.Contains("accepted again")));

        // Flips the analytics switch and saves, so the first call withdraws consent and the second
        // gives it back.
        void Reconsider()
        {
            GDPRManager.Instance.Init();
            GDPRManager.Instance.ShowPopUp("settings");
            app.Click("Analytics/Switch");
            app.Click("Save");
        }
    }

    /// <summary>The advertising id is logged as it is read, while ads are accepted; a log kept then must not go out after.</summary>
    [Fact]
    public void A_withdrawal_of_ads_drops_the_logs_kept_while_they_were_accepted()
    {
        // The upload has to fail, otherwise the earlier session would be gone before the
        // withdrawal could drop it.
        server.Otherwise = _ => new LoopbackAnswer("", 500);
        app.Host.Calendar.Zone = TimeZoneInfo.CreateCustomTimeZone("Europe/Paris", TimeSpan.FromHours(1), "Paris", "Paris");
        Answer(EverythingAccepted);
        long earlier = Start();
        PlatformLog.Info("advertisingId: 38400000-8cf0-11bd-b23e-10b96e40000d True ");
        Start();
        app.AwaitFrozen(() => uploads.Count == 1);
        PlatformLog.Info("this run, before the withdrawal");

        GDPRManager.Instance.Init();
        GDPRManager.Instance.ShowPopUp("settings");
        // Only ads are switched off. Analytics stays accepted, which is why logging goes on
        // afterwards and the later entry is uploaded.
        app.Click("Ads/Switch");
        app.Click("Save");
        Assert.DoesNotContain(earlier, Ids);
        Assert.Null(OnlineLogger.Instance.GetCurrentLogsObject());

        PlatformLog.Info("after the withdrawal");
        server.Otherwise = _ => new LoopbackAnswer("{}");
        Start();
        app.AwaitFrozen(() => uploads.Count == 2);

        string sent = server.Requests[^1].Form["logs"];
        Assert.Equal((false, false, true), (sent.Contains("advertisingId"), sent.Contains("before"), sent.Contains("after")));
    }

    [Fact]
    public void An_update_can_be_split_into_parts()
    {
        var update = JSON.Parse("""{"update":{"data":{"logs":[1,2,3,4,5]}}}""").AsObject!;

        // SplitRequest runs first, as its result tells RemoveFromRequest what to take out. Five
        // logs with a divider of 2 put two into the part and leave three in the update.
        OnlineLogger.RemoveFromRequest(update, OnlineLogger.SplitRequest(update, divider: 2, out var part));

        Assert.Equal(("""{"logs":[1,2]}""", "[3,4,5]"), (part.ToString(), update["update"]["data"]["logs"].ToString()));
    }

    /// <summary>Stores the player's answers for the next start, or none.</summary>
    private static void Answer(string? answers)
    {
        // No stored entry means the player has not answered, which differs from a refusal.
        if (answers is null) DataCache.RemoveOne(GDPRManager.CONSENT_CACHE_KEY);
        else DataCache.StoreData(GDPRManager.CONSENT_CACHE_KEY, $$"""{"data": [{{answers}}], "lifetime": -1, "date": 0}""");
    }

    /// <summary>Starts the app a second later and answers the new session's id.</summary>
    private long Start()
    {
        // A session's id is its start time in milliseconds, so without this step two sessions
        // could share one.
        app.Host.Calendar.Advance(TimeSpan.FromSeconds(1));
        app.Restart();
        OnlineLogger.InstantiateOnGameStart();
        // A restart brings a new logger, so the handler is attached each time, before any frame
        // runs in which an upload could finish.
        OnlineLogger.Instance.LogsSent += (_, success) => uploads.Add(success);
        // The clock has not moved since the restart, so this equals the id the logger took.
        return Time.UtcNow.ToUnixTimeMilliseconds();
    }
}
