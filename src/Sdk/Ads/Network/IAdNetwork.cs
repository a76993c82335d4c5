using Korvex.Services.Monetization.Ads;

namespace Vinehop.Sdk;

/// <summary>The platform's ad-mediation SDK. It answers on the main thread, through the receiver it was started with.</summary>
public interface IAdNetwork
{
    /// <summary>The network loads rewarded videos by itself and notifies each change of this.</summary>
    bool HasRewardedAd { get; }

    void SetConsent(bool consent);

    void Init(string appKey, AdNetworkReceiver receiver);

    void TrackNetworkState(bool track);

    void CheckSetup();

    void SetDebugOutput(bool enabled);

    void SetPaused(bool paused);

    void ShowRewarded();

    void LoadInterstitial();

    void ShowInterstitial();

    /// <summary>Loads a banner of the network's standard size.</summary>
    void LoadBanner(BannerPosition position);

    void DisplayBanner();

    void HideBanner();
}
