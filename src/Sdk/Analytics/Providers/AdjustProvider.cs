namespace Vinehop.Sdk;

/// <summary>Launches the attribution SDK, which measures installs by itself and takes no events.</summary>
public sealed class AdjustProvider : VendorProvider<AdjustAnalyticsConfig>
{
    public override string Name => ProvidersNaming.ADJUST;

    public override bool IsReady => Sdk.IsEnabled;

    private static IAttribution Sdk => Platform.Get<IAttribution>();

    public override void SendEvent(string key, float value, Dictionary<string, object?>? parameters) { }

    /// <summary>The SDK sends by itself once launched, so a withdrawal has to switch it off.</summary>
    public override void SetUserConsent(bool consent)
    {
        if (configuration is not null) Sdk.SetEnabled(consent);
    }

    protected override void StartSdk(AdjustAnalyticsConfig settings) => Sdk.Launch(CreateHost(), new AttributionOptions(
        AppToken: settings.AdjustAppTokenAndroid,
        Environment: settings.ForProduction ? AttributionEnvironment.Production : AttributionEnvironment.Sandbox,
        CanSilenceLog: false,
        LogLevel: AttributionLogLevel.Error,
        SendInBackground: true,
        BufferEvents: true,
        LaunchDeferredDeepLinks: true));
}
