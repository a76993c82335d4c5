namespace Vinehop.Sdk;

/// <summary>The own analytics client over the cloud publish transport.</summary>
public sealed class GoogleKorvalytics : KorvalyticsClient
{
    public override string Name => ProvidersNaming.G_KORVALYTICS;

    public override bool IsReady => PubSubWrapper.IsReady;

    protected override string DATASTORE => "GoogleKorvalyticsDataStore";

    public override void Init(AnalyticsConfigTemplate? config)
    {
        PubSubWrapper.Init();
        base.Init(config);
        debugLogEvents = config is GoogleKorvalyticsConfig { debugLogEvents: true };
        FlushInitCallBacks();
    }

    /// <summary>A withdrawal also abandons what the transport has not sent yet.</summary>
    public override void SetUserConsent(bool consent)
    {
        base.SetUserConsent(consent);
        if (!consent) PubSubWrapper.Withdraw();
    }

    protected override void SendFinalEvents(IReadOnlyList<AnalyticsEvent> eventTuples, bool flushing) =>
        PubSubWrapper.SendEvents(eventTuples, flushing, GenerateEventsLogs(eventTuples));

    protected override void SendAllUserProperties(IReadOnlyDictionary<string, object?> userProp) =>
        PubSubWrapper.SetUserProperty(userProp, GenerateUserPropLogs());
}
