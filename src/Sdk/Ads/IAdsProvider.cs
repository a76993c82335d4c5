using Korvex.Services.Monetization.Ads.Event;

namespace Korvex.Services.Monetization.Ads;

/// <summary>The bridge to one ad network. Every request is answered through a notice, possibly within the call.</summary>
public abstract class IAdsProvider : AdNotices
{
    protected AdsConfigProvider? GenericConfiguration;
    protected AdsConfigTemplate? SpecificConfiguration;

    public event AdsDelegate.ProviderInitialized? ProviderInitialized;

    /// <summary>The reward was earned. May come before or after the ad's close.</summary>
    public event Action? RewardedRewarded;

    public abstract string Name { get; }

    public abstract bool IsReady { get; }

    /// <summary>Starts the provider; ends by raising <see cref="ProviderInitialized"/>.</summary>
    public abstract void Init(AdsManager managerInstance);

    public abstract void SetUserConsent(bool consent);

    public abstract void LoadInterstitial();

    public abstract void LoadRewarded();

    public abstract void LoadBanner();

    public abstract void DisplayInterstitial();

    public abstract void DisplayRewarded();

    public abstract void DisplayBanner();

    public abstract void HideBanner();

    /// <summary>Takes the ads settings, and the network's own when they bear this provider's name.</summary>
    public void SetupConfigurations(AdsManager managerInstance)
    {
        GenericConfiguration = managerInstance.AdsConfigProvider;
        var mediation = GenericConfiguration.MediationConfig;
        if (Name.Equals(mediation?.Name, StringComparison.OrdinalIgnoreCase)) SpecificConfiguration = mediation;
        else PlatformLog.Warning($"Couldn't retrieve configuration for {Name}");
    }

    protected void OnProviderInitialized(bool success) => ProviderInitialized?.Invoke(success);

    protected void OnRewardedRewarded() => RewardedRewarded?.Invoke();
}
