using Korvex.Services.CustomUserData;
using Korvex.Services.DevTools.Cache;
using static Korvex.Services.ExternalServices.GDPR.GDPREvents;
using static Korvex.Services.ExternalServices.GDPR.GDPRManager;
using Korvex.Tools.Class;
using Korvex.Tools.NET;
using Vinehop.Sdk;

namespace Korvex.Tools.Orvel;

/// <summary>
/// On staff devices, keeps each run's log in the cache and uploads the earlier runs' at start. A log tells of the device and
/// of what was played on it, so it is kept and uploaded only while analytics is accepted.
/// </summary>
public sealed class OnlineLogger : Singleton<OnlineLogger>
{
    public const string loggerPrefix = "OnlineLogger_";
    public const string idStoreKey = loggerPrefix + "IdStore";
    public const string cachedLogsKey = loggerPrefix + "CachedLogs_";

    /// <summary>How many sessions without an error are kept for upload.</summary>
    public const int savedSessionsLimit = 10;

    /// <summary>How many sessions with an error are kept; there is one for every start that cannot reach the log host.</summary>
    public const int keptSessionsLimit = 10;

    /// <summary>The members of an uploaded entry, in order. Reading a saved session drops those that are empty.</summary>
    private static readonly string[] entryMembers =
        ["log", "deviceId", "deviceName", "service", "date", "type", "logType", "stackTrace", "env"];

    private readonly long sessionTimeStamp;
    private JSONArray cachedLogs = [];
    private bool keepLogsSession;
    private bool isWriting;
    private bool isAllowed;

    /// <summary>A second logger, or one on a player's device, stays inert.</summary>
    public OnlineLogger()
    {
        var state = App.State<State>();
        if (state.IsRunning || !KorvexerChecker.IsKorvexer("")) return;

        state.IsRunning = true;
        PlatformLog.Info("Create Logger");
        HandleLogsLimit();
        sessionTimeStamp = Time.UtcNow.ToUnixTimeMilliseconds();
        isAllowed = AnalyticsCenter.IsAllowed;
        if (isAllowed) UploadSavedLogs();
        else DropSavedLogs();

        DataSave.Set<List<long>>(idStoreKey, [.. SessionIds, sessionTimeStamp]);
        OnConsentChanged += FollowConsent;
        PlatformLog.Logged += OnLogReceived;
    }

    public delegate void LogsSentEvent(JSONObject request, bool success);

    /// <summary>Raised after every upload attempt.</summary>
    public event LogsSentEvent? LogsSent;

    public static string serviceURL => OnlineLoggerSettings.Instance.BaseAddress + "/api/public/logs/save";

    /// <summary>The saved sessions' ids, oldest first.</summary>
    private static List<long> SessionIds => DataSave.Get<List<long>>(idStoreKey, []);

    public static void InstantiateOnGameStart()
    {
        if (KorvexerChecker.IsKorvexer("")) _ = Instance;
    }

    /// <summary>Does nothing: the logger lasts as long as the app.</summary>
    public static void DestroyInstance()
    {
    }

    /// <summary>Makes a request of the first 1/<paramref name="divider"/> of an update's entries; answers how many.</summary>
    public static int SplitRequest(JSONObject request, int divider, out JSONObject part)
    {
        var logs = LogsOfUpdate(request);
        int count = logs.Count / divider;
        part = RequestFor([.. logs.Children.Take(count)]);
        return count;
    }

    /// <summary>Removes an update's first entries.</summary>
    public static void RemoveFromRequest(JSONObject request, int count)
    {
        var logs = LogsOfUpdate(request);
        for (int i = 0; i < count; i++) logs.Remove(0);
    }

    public string GetCurrentLogsKey() => cachedLogsKey + sessionTimeStamp;

    /// <summary>This session as the cache holds it; null before the first message.</summary>
    public JSONObject? GetCurrentLogsObject() => SavedSession(sessionTimeStamp);

    private static JSONNode LogsOfUpdate(JSONObject request) => request["update"]["data"]["logs"];

    private static JSONObject RequestFor(JSONArray logs) => new() { ["logs"] = logs };

    private static JSONObject? SavedSession(long id) => DataCache.GetJSONObject(cachedLogsKey + id);

    /// <summary>The saved sessions, last first. Ids that have none are dropped on the way.</summary>
    private static List<(long Id, JSONObject Session)> SavedSessions()
    {
        List<(long, JSONObject)> sessions = [];
        foreach (long id in Enumerable.Reverse(SessionIds))
        {
            if (SavedSession(id) is { } session) sessions.Add((id, session));
            else RemoveId(id);
        }

        return sessions;
    }

    /// <summary>Keeps the newest sessions of each kind; those with an error get a limit of their own.</summary>
    private static void HandleLogsLimit()
    {
        var sessions = SavedSessions().ToLookup(saved => saved.Session["keepSession"].AsBool, saved => saved.Id);
        foreach (long id in sessions[false].OrderDescending().Skip(savedSessionsLimit)) RemoveSession(id);
        foreach (long id in sessions[true].OrderDescending().Skip(keptSessionsLimit)) RemoveSession(id);
    }

    private static void RemoveSession(long id)
    {
        DataCache.RemoveOne(cachedLogsKey + id);
        RemoveId(id);
    }

    private static void RemoveId(long id)
    {
        var ids = SessionIds;
        ids.Remove(id);
        DataSave.Set(idStoreKey, ids);
    }

    private static JSONObject Describe(LogEntry entry) => new()
    {
        ["log"] = entry.Message,
        ["deviceId"] = Platform.Device.Id,
        ["deviceName"] = Platform.Device.Model,
        ["service"] = Platform.Device.AppId,
        ["date"] = Time.UtcNow.UtcDateTime.ToString("O"),
        ["type"] = "app",
        ["logType"] = entry.Level == LogLevel.Info ? "log" : entry.Level.ToString().ToLowerInvariant(),
        ["stackTrace"] = entry.StackTrace ?? "",
        ["env"] = "prod",
    };

    private void UploadSavedLogs()
    {
        foreach (var (id, session) in SavedSessions()) SendLogsRequest(id, RequestFor(Uploadable(session["logs"])));
    }

    private static JSONArray Uploadable(JSONNode logs)
    {
        var entries = new JSONArray();
        foreach (var saved in logs.Children)
        {
            var entry = new JSONObject();
            foreach (string member in entryMembers) entry[member] = saved[member].Value;
            entries.Add(entry);
        }

        return entries;
    }

    private void SendLogsRequest(long id, JSONObject request) => WebRequest.PostRequest(serviceURL, request).Done(
        _ =>
        {
            PlatformLog.Info($"[Online Logger] Logs with id {id} sent with success !");
            RemoveSession(id);
            LogsSent?.Invoke(request, true);
        },
        error =>
        {
            PlatformLog.Warning($"[Online Logger] Failed to send log with id {id} to {serviceURL} : {error.Message}");
            LogsSent?.Invoke(request, false);
        });

    /// <summary>Earlier runs' logs were kept to be sent later, which a refusal covers as well.</summary>
    private void DropSavedLogs()
    {
        foreach (long id in SessionIds.Where(id => id != sessionTimeStamp)) RemoveSession(id);
        DataCache.RemoveOne(GetCurrentLogsKey());
        cachedLogs = [];
        keepLogsSession = false;
    }

    /// <summary>
    /// An acceptance of analytics starts keeping this run's log from then on; a withdrawal drops what is kept. So does a
    /// withdrawal of ads: the advertising id is logged when it is read, which it is only while ads are accepted.
    /// </summary>
    private void FollowConsent(CONSENT_TARGET target, CONSENT_TYPE oldConsent, CONSENT_TYPE newConsent)
    {
        bool accepted = newConsent == CONSENT_TYPE.ACCEPTED;
        if (target == CONSENT_TARGET.ANALYTICS) isAllowed = accepted;
        if (!accepted && target is CONSENT_TARGET.ANALYTICS or CONSENT_TARGET.ADS) DropSavedLogs();
    }

    private void OnLogReceived(LogEntry entry)
    {
        // The consent is followed rather than asked here: asking may itself log.
        if (!App.Current.IsMainThread || !isAllowed) return;

        keepLogsSession |= entry.Level is LogLevel.Error or LogLevel.Exception;
        cachedLogs.Add(Describe(entry));

        // A write that fails logs that, and must not be answered with another write.
        if (isWriting) return;

        isWriting = true;
        try
        {
            var session = new JSONObject { ["keepSession"] = keepLogsSession, ["sessionId"] = "", ["logs"] = cachedLogs };
            DataCache.CacheJSONObject(GetCurrentLogsKey(), session);
        }
        finally
        {
            isWriting = false;
        }
    }

    private sealed class State
    {
        public bool IsRunning;
    }
}
