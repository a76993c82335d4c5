namespace Vinehop.Sdk;

/// <summary>One notification of the ad network.</summary>
/// <param name="Error">Set by the failures.</param>
/// <param name="Available">Set by <see cref="AdNotificationKind.RewardedAvailabilityChanged"/>.</param>
public readonly record struct AdNotification(AdNotificationKind Kind, string? Error = null, bool Available = false);

public enum AdNotificationKind
{
    RewardedClosed,
    RewardedRewarded,
    RewardedShowFailed,
    RewardedOpened,
    RewardedStarted,
    RewardedEnded,
    RewardedAvailabilityChanged,
    InterstitialReady,
    InterstitialLoadFailed,
    InterstitialShown,
    InterstitialShowFailed,
    InterstitialClicked,
    InterstitialOpened,
    InterstitialClosed,
    BannerLoaded,
    BannerLoadFailed,
    BannerClicked,
    BannerScreenPresented,
    BannerScreenDismissed,
    BannerLeftApplication,
}
