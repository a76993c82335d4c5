using Korvex.Services.DevTools.Cache;
using Korvex.Tools.Orvel;

namespace Vinehop.Sdk;

/// <summary>The publisher's own analytics client: adds user and session to each event and publishes them in batches.</summary>
public abstract partial class KorvalyticsClient : IAnalyticsProvider
{
    public const string COMMON_DATASTORE = "CommonKorvalyticsDataStore";

    private static readonly TimeSpan BatchDuration = TimeSpan.FromSeconds(5);

    protected bool debugLogEvents;

    private readonly Lock eventsLock = new();
    private SpecificKorvalyticsDataStore dataStore = new();
    private List<AnalyticsEvent> _eventsList = [];
    private bool _isBatching;

    // Play time counts only while analytics is accepted, so that no time sent tells how long the player played meanwhile.
    private bool isCountingPlayTime;
    private float _previousSessionTime;
    private float sessionPlayTime;

    /// <summary>The cache key of this client's own store.</summary>
    protected abstract string DATASTORE { get; }

    private static KorvalyticsSession Session => App.State<KorvalyticsSession>();

    public override void Init(AnalyticsConfigTemplate? config)
    {
        MainThreadExecutor.ExecuteOnEachApplicationFocus(focusIsOn =>
        {
            if (!focusIsOn) FlushBatching();
        });
        MainThreadExecutor.ExecuteOnEachApplicationFocus(OnAppFocusChanged);
        configuration = config;
        dataStore = DataCache.GetOne<SpecificKorvalyticsDataStore>(DATASTORE) ?? new();
        CountPlayTimeFromNow(counting: true);

        // A property without a value is never sent: this only publishes the standard payload once the transport is ready.
        AnalyticsCenter.SetUserProperty("init", null, [Name]);
    }

    public override void SendEvent(string key, float value, Dictionary<string, object?>? parameters)
    {
        parameters ??= [];
        CheckForEventLockedKeysAndFormat(key, parameters);
        var payload = UpdateEventPayloadWithMandatoryParameters(key, parameters);

        lock (eventsLock) _eventsList.Add(new AnalyticsEvent(key, value, payload));
        if (!_isBatching) App.Current.StartTask(BatchEvents);
    }

    /// <summary>Withdrawing consent stops the play time and discards the batch that has not left yet.</summary>
    public override void SetUserConsent(bool consent)
    {
        CountPlayTimeFromNow(consent);
        if (!consent) TakeBatch();
    }

    public override void SetUserProperty(string name, int value) => AddUserPropToGenericPayload(name, value);

    public override void SetUserProperty(string name, float value) => AddUserPropToGenericPayload(name, value);

    public override void SetUserProperty(string name, string? value) => AddUserPropToGenericPayload(name, value);

    public override void SetUserProperty(string name, bool value) => AddUserPropToGenericPayload(name, value);

    /// <summary>Publishes the open batch now.</summary>
    public void FlushBatching()
    {
        if (!_isBatching) return;

        var batch = TakeBatch();
        if (debugLogEvents) PlatformLog.Info($"{Name} - FlushBatching: sending {batch.Count} events");
        Publish(batch, flushing: true);
    }

    public void OnAppFocusChanged(bool focusIsOn)
    {
        if (!focusIsOn) Session.Leave();
        else if (Session.Return() && debugLogEvents)
            PlatformLog.Info("Updating the Korvalytics session_id because the app was on background for more than 10 min.");
    }

    /// <param name="flushing">The app is losing focus, so nobody waits for the answer.</param>
    protected abstract void SendFinalEvents(IReadOnlyList<AnalyticsEvent> eventTuples, bool flushing);

    protected abstract void SendAllUserProperties(IReadOnlyDictionary<string, object?> userProp);

    /// <summary>What the transport calls a batch in its log; null unless debug logging is on.</summary>
    protected string? GenerateEventsLogs(IReadOnlyList<AnalyticsEvent> events)
    {
        if (!debugLogEvents) return null;

        var labels = events.Select(e => $"{e.Name}_{e.Parameters.GetValueOrDefault(Keys.EVENT_ID)}");
        return $"{(events.Count == 1 ? "event" : "events")} [{string.Join(", ", labels)}]";
    }

    protected string? GenerateUserPropLogs() => debugLogEvents ? $"userProperty_{Chance.NewGuid()}" : null;

    private async Task BatchEvents()
    {
        _isBatching = true;
        await Task.Delay(BatchDuration, Time.Clock);
        if (TakeBatch() is { Count: > 0 } batch) Publish(batch, flushing: false);
    }

    private List<AnalyticsEvent> TakeBatch()
    {
        lock (eventsLock)
        {
            var batch = _eventsList;
            _eventsList = [];
            _isBatching = false;
            return batch;
        }
    }

    private void Publish(List<AnalyticsEvent> batch, bool flushing)
    {
        SendFinalEvents(batch, flushing);
        SaveDataStoreState();
    }

    private void SaveDataStoreState()
    {
        DataCache.CacheOne(DATASTORE, dataStore);
        Session.Save();
    }
}
