using Korvex.Services.ExternalServices.GDPR;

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
        GDPRManager.OnConsentChanged += FollowAdsConsent;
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

    /// <summary>The user properties name the advertising identifier, so a refusal of ads abandons those not sent yet.</summary>
    private static void FollowAdsConsent(
        GDPRManager.CONSENT_TARGET target, GDPREvents.CONSENT_TYPE oldConsent, GDPREvents.CONSENT_TYPE newConsent)
    {
        if (target == GDPRManager.CONSENT_TARGET.ADS && newConsent != GDPREvents.CONSENT_TYPE.ACCEPTED) PubSubWrapper.RefuseAds();
    }

    protected override void SendFinalEvents(IReadOnlyList<AnalyticsEvent> eventTuples, bool flushing) =>
        PubSubWrapper.SendEvents(eventTuples, flushing, GenerateEventsLogs(eventTuples));

    protected override void SendAllUserProperties(IReadOnlyDictionary<string, object?> userProp) =>
        PubSubWrapper.SetUserProperty(userProp, GenerateUserPropLogs());
}
