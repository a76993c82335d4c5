using Korvex.Services.CustomUserData;
using Korvex.Services.DevTools.Cache;
using Korvex.Tools.Orvel;

namespace Vinehop.Sdk.Tests.Diagnostics;

public sealed class OnlineLoggerTests : IDisposable
{
    private readonly LoopbackServer server = new();
    private readonly TestApp app;
    private readonly List<bool> uploads = [];

    public OnlineLoggerTests()
    {
        var host = new TestHost { Device = { InstallMode = InstallMode.DeveloperBuild } };
        host.Files["resources/PelluxData/OnlineLoggerSettings.json"] = $$"""{ "baseAddress": "{{server.Url}}" }""";
        app = new TestApp(host);
    }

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
        string date = $"{Time.UtcNow:yyyy-MM-dd'T'HH:mm:ss.fffffff}Z";
        PlatformLog.Info("first");
        PlatformLog.Warning("second");

        server.Answer("", 500);
        Start();
        app.AwaitFrozen(() => uploads.Count == 1);
        Assert.Contains(id, Ids);
        Assert.StartsWith(
            $"[Online Logger] Failed to send log with id {id} to {server.Url}/api/public/logs/save : ",
            OnlineLogger.Instance.GetCurrentLogsObject()!["logs"].Children.Last()["log"].Value);

        server.Otherwise = _ => new LoopbackAnswer("{}");
        long current = Start();
        app.AwaitFrozen(() => uploads.Count == 3);

        Assert.Equal([false, true, true], uploads);
        Assert.Equal([current], Ids);
        Assert.Null(DataCache.GetJSONObject(OnlineLogger.cachedLogsKey + id));
        Assert.Contains($"[Online Logger] Logs with id {id} sent with success !", app.Lines(LogLevel.Info));

        var (request, device) = (server.Requests[0], app.Host.Device);
        var field = Assert.Single(request.Form);
        Assert.Equal(("POST", "/api/public/logs/save", "logs"), (request.Method, request.Path, field.Key));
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
        PlatformLog.Info("carrying on");
        List<long> plain = [];
        for (int i = 0; i < 12; i++)
        {
            plain.Add(Start());
            PlatformLog.Warning("odd");
        }

        Start();
        long current = Start();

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

        Assert.Equal([.. failed[2..], current], Ids);
        Assert.Null(DataCache.GetJSONObject(OnlineLogger.cachedLogsKey + failed[1]));
    }

    [Fact]
    public void A_store_install_neither_logs_nor_touches_earlier_sessions()
    {
        long id = Start();
        PlatformLog.Info("as staff");

        app.Host.Device.InstallMode = InstallMode.Store;
        Start();
        PlatformLog.Error("as a player");
        app.Frames(5);

        Assert.Equal([id], Ids);
        Assert.Null(OnlineLogger.Instance.GetCurrentLogsObject());
        Assert.Single(app.Lines(LogLevel.Info), "Create Logger");
    }

    [Theory]
    [InlineData("user_data_OnlineLogger_IdStore")]
    [InlineData("session")]
    public void Garbage_in_the_store_does_not_stop_the_start(string key)
    {
        Start();
        DataCache.CacheValue(key == "session" ? OnlineLogger.Instance.GetCurrentLogsKey() : key, "{\"no\":1}");

        long current = Start();

        Assert.Equal(current, Ids[^1]);
    }

    [Fact]
    public void An_update_can_be_split_into_parts()
    {
        var update = JSON.Parse("""{"update":{"data":{"logs":[1,2,3,4,5]}}}""").AsObject!;

        OnlineLogger.RemoveFromRequest(update, OnlineLogger.SplitRequest(update, divider: 2, out var part));

        Assert.Equal(("""{"logs":[1,2]}""", "[3,4,5]"), (part.ToString(), update["update"]["data"]["logs"].ToString()));
    }

    /// <summary>Starts the app a second later and answers the new session's id.</summary>
    private long Start()
    {
        app.Host.Calendar.Advance(TimeSpan.FromSeconds(1));
        app.Restart();
        OnlineLogger.InstantiateOnGameStart();
        OnlineLogger.Instance.LogsSent += (_, success) => uploads.Add(success);
        return Time.UtcNow.ToUnixTimeMilliseconds();
    }
}
