namespace Korvex.Services.Monetization.Ads.Event;

/// <summary>The callback types of ad notices. An error is null or empty on success, else the network's description.</summary>
public static class AdsDelegate
{
    public delegate void ProviderInitialized(bool success);

    public delegate void AdLoaded(string? error);

    public delegate void AdShown();

    public delegate void AdClosed(string? error);

    public delegate void InterstitialLoaded(string? error);

    public delegate void InterstitialStarted();

    public delegate void InterstitialClosed(string? error);

    public delegate void RewardedLoaded(string? error);

    public delegate void RewardedStarted();

    public delegate void RewardedClosed(string? error);

    public delegate void RewardedRewarded(string location);

    public delegate void BannerLoaded(string? error);

    public delegate void BannerShown();

    public delegate void BannerHidden(string? error);
}
