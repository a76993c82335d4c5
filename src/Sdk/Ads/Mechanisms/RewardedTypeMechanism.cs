using Korvex.Services.Monetization.Ads;

namespace Korvex.Services.Monetization.AdType;

/// <summary>Rewarded ads. Their success is reported by the ads service, when the reward arrives.</summary>
public sealed class RewardedTypeMechanism(IAdsProvider provider) : AdTypeMechanism(AD_TYPE.REWARDED, provider)
{
    protected override void ChoosePointer()
    {
        base.ChoosePointer();
        _loadingPointer = _providerInstance.LoadRewarded;
        _displayPointer = _providerInstance.DisplayRewarded;
        _providerInstance.RewardedLoaded += OnAdLoaded;
        _providerInstance.RewardedClosed += OnAdClosed;
        _providerInstance.RewardedStarted += OnAdShown;
    }
}
