/*
 * Translates between the game's ad requests and the platform's ad network. Init reads the
 * settings, starts the network with a receiver on a lasting scene object and reports the outcome;
 * load and display requests then go straight to the network. Its answers come back through the
 * receiver to Translate, which raises the matching provider notice, where a null error means
 * success. Init must come before those requests, since it creates the receiver that carries the
 * answers.
 */
using Vinehop.Sdk;

namespace Korvex.Services.Monetization.Ads.Provider;

/// <summary>The provider over the platform's ad network.</summary>
public sealed class IronSourceProvider : IAdsProvider
{
    private readonly IAdNetwork network = Platform.Get<IAdNetwork>();

    public override string Name => "IRONSOURCE";

    public override bool IsReady => false;

    public override void Init(AdsManager managerInstance)
    {
        SetupConfigurations(managerInstance);
        // Name matches the "IronSource" of the configuration because case is ignored there. A
        // missing configuration, one of another type, or a null or empty Android key ends here
        // with false, before the network is touched.
        if (SpecificConfiguration is not IronSourceConfig { AndroidAppKey: { Length: > 0 } appKey } config)
        {
            OnProviderInitialized(false);
            return;
        }

        // The receiver argument is evaluated first, so Translate is already subscribed when the
        // network starts and an early notification is not lost.
        network.Init(appKey, CreateReceiver());
        network.TrackNetworkState(true);
        if (config.LogIntegrationValidator)
        {
            network.CheckSetup();
            network.SetDebugOutput(true);
        }

        OnProviderInitialized(true);
    }

    public override void SetUserConsent(bool consent) => network.SetConsent(consent);

    public override void LoadInterstitial() => network.LoadInterstitial();

    /// <summary>Answers only when a video is there already; otherwise the next availability notification does.</summary>
    public override void LoadRewarded()
    {
        if (network.HasRewardedAd) OnRewardedLoaded(null);
    }

    public override void LoadBanner() => network.LoadBanner(GenericConfiguration?.BannerPosition ?? BannerPosition.BOTTOM);

    public override void DisplayInterstitial() => network.ShowInterstitial();

    public override void DisplayRewarded() => network.ShowRewarded();

    public override void DisplayBanner() => network.DisplayBanner();

    public override void HideBanner() => network.HideBanner();

    private AdNetworkReceiver CreateReceiver()
    {
        var host = new SceneObject("IronSourceEvents");
        var receiver = host.AddComponent<AdNetworkReceiver>();
        host.AddComponent<IronSourceBehaviour>();
        host.KeepAcrossLoads();
        receiver.Notified += Translate;
        return receiver;
    }

    // Openings, endings, clicks and leaving the application are of no interest to the game.
    private void Translate(AdNotification notification)
    {
        switch (notification.Kind)
        {
            case AdNotificationKind.RewardedAvailabilityChanged:
                // Losing availability counts as a failed load: the text becomes the error, so the
                // rewarded mechanism clears IsAdReady and reports the failure to its back-off.
                OnRewardedLoaded(notification.Available ? null : "NO REWARDED FETCHED");
                break;
            case AdNotificationKind.RewardedStarted:
                OnRewardedStarted();
                break;
            case AdNotificationKind.RewardedRewarded:
                OnRewardedRewarded();
                break;
            // Only Error tells the two apart: null is a normal close, text a failed display. The
            // reward itself arrives separately, as RewardedRewarded.
            case AdNotificationKind.RewardedClosed or AdNotificationKind.RewardedShowFailed:
                OnRewardedClosed(notification.Error);
                break;
            case AdNotificationKind.InterstitialReady or AdNotificationKind.InterstitialLoadFailed:
                OnInterstitialLoaded(notification.Error);
                break;
            case AdNotificationKind.InterstitialShown:
                OnInterstitialStarted();
                break;
            case AdNotificationKind.InterstitialClosed or AdNotificationKind.InterstitialShowFailed:
                OnInterstitialClosed(notification.Error);
                break;
            case AdNotificationKind.BannerLoaded or AdNotificationKind.BannerLoadFailed:
                OnBannerLoaded(notification.Error);
                break;
            case AdNotificationKind.BannerScreenPresented:
                OnBannerShown();
                break;
            case AdNotificationKind.BannerScreenDismissed:
                OnBannerHidden(null);
                break;
        }
    }
}
