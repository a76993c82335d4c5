/*
 * Implements a provider whose StartSdk, called by VendorProvider.Init once settings fit, runs
 * FbWraper.Init; the hub holds events back until IsInitialized is true.
 */
using Korvex.Tools.Facebook;

namespace Vinehop.Sdk;

/// <summary>Passes events to the social-network SDK as app events.</summary>
public sealed class FacebookAnalytics : VendorProvider<FacebookAnalyticsConfig>
{
    public override string Name => ProvidersNaming.FACEBOOK;

    public override bool IsReady => Sdk.IsInitialized;

    private static ISocialNetwork Sdk => Platform.Get<ISocialNetwork>();

    /// <summary>
    /// Null parameters are replaced by an empty dictionary before the call.
    /// </summary>
    public override void SendEvent(string key, float value, Dictionary<string, object?>? parameters) =>
        Sdk.LogAppEvent(key, value, parameters ?? []);

    protected override void StartSdk(FacebookAnalyticsConfig settings) => FbWraper.Init();
}
