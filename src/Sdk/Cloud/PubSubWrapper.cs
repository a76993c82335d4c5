using System.Net.Http.Headers;
using System.Text.Json.Nodes;

namespace Vinehop.Sdk;

/// <summary>Publishes event batches and user properties to their cloud topics. A failed publish is logged, not retried.</summary>
public sealed partial class PubSubWrapper
{
    private const string EventRoute = "/v1/projects/korvex-api/topics/user_event:publish";
    private const string UserPropertyRoute = "/v1/projects/korvex-api/topics/user_property:publish";

    private readonly PubSubSettings settings = Resources.Load<PubSubSettings>(PubSubSettings.ResourcePath) ?? new();

    /// <summary>Cancelled when the player withdraws consent, which abandons every request made until then.</summary>
    private CancellationTokenSource withdrawal = new();

    /// <summary>Cancelled when the player refuses ads, which abandons the user properties made until then.</summary>
    private CancellationTokenSource adsRefusal = new();

    private PubSubWrapper() { }

    public static PubSubWrapper Instance => App.State<State>()._instance
        ?? throw new InvalidOperationException("You must call PubSubWrapper.Init() before using its other static methods");

    /// <summary>Whether a token is held. Asking without one starts a fetch, if one is due.</summary>
    public static bool IsReady
    {
        get
        {
            if (App.State<State>()._instance is not { } transport) return false;

            if (!transport._isReady) transport.Setup();
            return transport._isReady;
        }
    }

    public static void Init()
    {
        var state = App.State<State>();
        if (state._instance is not null) return;

        state._instance = new PubSubWrapper();
        state._instance.Setup();
    }

    /// <summary>Abandons the token fetch and every publish that has not gone out yet. Later ones go out as usual.</summary>
    public static void Withdraw()
    {
        if (App.State<State>()._instance is { } transport) Renew(ref transport.withdrawal);
    }

    /// <summary>Abandons the user properties that have not gone out yet, as they name the advertising identifier.</summary>
    public static void RefuseAds()
    {
        if (App.State<State>()._instance is { } transport) Renew(ref transport.adsRefusal);
    }

    public static void SendEvents(IEnumerable<AnalyticsEvent> events, bool flushing = false, string? debugLogs = null) =>
        Instance.Publish(GenerateMessages(events), EventRoute, debugLogs, flushing);

    public static void SetUserProperty(IReadOnlyDictionary<string, object?> properties, string? debugLogs = null) =>
        Instance.Publish([Message(properties)], UserPropertyRoute, debugLogs, flushing: false, Instance.adsRefusal.Token);

    private static IEnumerable<JsonNode> GenerateMessages(IEnumerable<AnalyticsEvent> events) => events.Select(GenerateMessage);

    private static JsonObject GenerateMessage(AnalyticsEvent eventTuple) =>
        Message([new(Keys.EVENT_NAME, eventTuple.Name), new(Keys.EVENT_VALUE, eventTuple.Value), .. eventTuple.Parameters]);

    private static JsonObject Message(IEnumerable<KeyValuePair<string, object?>> entries)
    {
        var attributes = new JsonObject();
        foreach (var (key, value) in entries) attributes[key] = $"{value}";
        return new JsonObject { ["attributes"] = attributes };
    }

    private static string JsonFormatter(IEnumerable<JsonNode> messages) =>
        new JsonObject { ["messages"] = new JsonArray([.. messages]) }.ToJsonString();

    private static void Renew(ref CancellationTokenSource source)
    {
        source.Cancel();
        source.Dispose();
        source = new CancellationTokenSource();
    }

    /// <param name="alsoAbandonedBy">A second reason to abandon this publish, besides a withdrawal.</param>
    private void Publish(
        IEnumerable<JsonNode> messages, string route, string? debugLogs, bool flushing, CancellationToken alsoAbandonedBy = default)
    {
        var cancellation = CancellationTokenSource.CreateLinkedTokenSource(withdrawal.Token, alsoAbandonedBy);
        App.Current.StartTask(async () =>
        {
            using var owned = cancellation;
            await PreparePushMessage(JsonFormatter(messages), route, debugLogs, flushing, owned.Token);
        });
    }

    private async Task PreparePushMessage(
        string dataString, string route, string? debugLogs, bool flushing, CancellationToken cancellation)
    {
        if (NeedsNewToken && !cancellation.IsCancellationRequested) await Setup();

        // A missing key has been reported already, and nothing can be sent without it.
        if (_unaccessiblePrivateKeyError is null && !cancellation.IsCancellationRequested)
            await PushMessage(dataString, settings.PublishHost.TrimEnd('/') + route, debugLogs, flushing, cancellation);
    }

    private async Task PushMessage(
        string dataString, string urlEndpoint, string? debugLogs, bool flushing, CancellationToken cancellation)
    {
        var logged = !flushing && !string.IsNullOrEmpty(debugLogs);
        try
        {
            var headers = HttpClientManager.RequestHeaders;
            headers.Authorization = new AuthenticationHeaderValue(
                "Bearer", _accessToken ?? throw new InvalidOperationException("There is no access token."));

            if (logged) PlatformLog.Info($"PubSubWrapper: Sending {debugLogs}");
            using var response = await HttpClientManager.Instance.PostJsonAsync(urlEndpoint, dataString, headers, cancellation);
            response.EnsureSuccessStatusCode();
            if (logged) PlatformLog.Info($"PubSubWrapper: Message containing {debugLogs} was sent");
        }
        catch (OperationCanceledException) when (cancellation.IsCancellationRequested)
        {
            // Withdrawn: dropped, as the player asked.
        }
        catch (Exception failure)
        {
            _isReady = false;
            PlatformLog.Error($"PushMessage failed : {failure.Message}");
        }
    }

    private sealed class State
    {
        public PubSubWrapper? _instance;
    }
}
