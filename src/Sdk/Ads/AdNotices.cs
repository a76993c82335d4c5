/*
 * Declares the ad events and the methods that raise them, so that objects can be chained. Relay
 * subscribes this object's raising methods to another object's events, and a notice raised there
 * is then raised here with the same error text. AdsManager relays its provider this way, and
 * overrides the two closed methods to add work of its own.
 */
using Korvex.Services.Monetization.Ads.Event;

namespace Korvex.Services.Monetization.Ads;

/// <summary>The notices that travel up from the provider, through the ads service, to the facade.</summary>
public abstract class AdNotices
{
    public event AdsDelegate.InterstitialLoaded? InterstitialLoaded;

    public event AdsDelegate.InterstitialStarted? InterstitialStarted;

    /// <summary>An interstitial closed, or failed to show.</summary>
    public event AdsDelegate.InterstitialClosed? InterstitialClosed;

    public event AdsDelegate.RewardedLoaded? RewardedLoaded;

    public event AdsDelegate.RewardedStarted? RewardedStarted;

    /// <summary>A rewarded ad closed, or failed to show.</summary>
    public event AdsDelegate.RewardedClosed? RewardedClosed;

    public event AdsDelegate.BannerLoaded? BannerLoaded;

    public event AdsDelegate.BannerShown? BannerShown;

    public event AdsDelegate.BannerHidden? BannerHidden;

    /// <summary>Raises each notice of <paramref name="source"/> as this object's own.</summary>
    protected void Relay(AdNotices source)
    {
        // Nothing unsubscribes these handlers, so relaying the same source twice would raise each
        // notice twice.
        source.BannerLoaded += OnBannerLoaded;
        source.BannerHidden += OnBannerHidden;
        source.BannerShown += OnBannerShown;
        source.InterstitialLoaded += OnInterstitialLoaded;
        source.InterstitialClosed += OnInterstitialClosed;
        source.InterstitialStarted += OnInterstitialStarted;
        source.RewardedLoaded += OnRewardedLoaded;
        source.RewardedStarted += OnRewardedStarted;
        source.RewardedClosed += OnRewardedClosed;
    }

    /// <summary>
    /// An event can be invoked only inside the class that declares it, so subclasses raise theirs
    /// through these methods.
    /// </summary>
    protected void OnInterstitialLoaded(string? error) => InterstitialLoaded?.Invoke(error);

    protected void OnInterstitialStarted() => InterstitialStarted?.Invoke();

    /// <summary>
    /// An override must call the base method, or this object's listeners never hear of the close.
    /// </summary>
    protected virtual void OnInterstitialClosed(string? error) => InterstitialClosed?.Invoke(error);

    protected void OnRewardedLoaded(string? error) => RewardedLoaded?.Invoke(error);

    protected void OnRewardedStarted() => RewardedStarted?.Invoke();

    /// <summary>
    /// AdsManager grants a reward that is already due before it calls this, so listeners hear of
    /// the close after the grant.
    /// </summary>
    protected virtual void OnRewardedClosed(string? error) => RewardedClosed?.Invoke(error);

    protected void OnBannerLoaded(string? error) => BannerLoaded?.Invoke(error);

    protected void OnBannerShown() => BannerShown?.Invoke();

    protected void OnBannerHidden(string? error) => BannerHidden?.Invoke(error);
}
