/*
 * Connects the shared load and display cycle to the provider's interstitial calls and notices, and
 * adds the success report that the base class leaves out.
 */
using Korvex.Services.ExternalServices.Ads;
using Korvex.Services.Monetization.Ads;

namespace Korvex.Services.Monetization.AdType;

public sealed class InterstitialTypeMechanism(IAdsProvider provider) : AdTypeMechanism(AD_TYPE.INTERSTITIAL, provider)
{
    /// <summary>
    /// Runs inside the base constructor, once the provider is stored. _closePointer stays null, so
    /// CloseAd answers the request without hiding the ad.
    /// </summary>
    protected override void ChoosePointer()
    {
        base.ChoosePointer();
        _loadingPointer = _providerInstance.LoadInterstitial;
        _displayPointer = _providerInstance.DisplayInterstitial;
        _providerInstance.InterstitialLoaded += OnAdLoaded;
        _providerInstance.InterstitialClosed += OnAdClosed;
        _providerInstance.InterstitialStarted += OnAdShown;
    }

    protected override void OnAdClosed(string? error)
    {
        base.OnAdClosed(error);
        if (string.IsNullOrEmpty(error)) AdsEvents.SuccessDisplayAd(Type, _oldLocation);
    }
}
