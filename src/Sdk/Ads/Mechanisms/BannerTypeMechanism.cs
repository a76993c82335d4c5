using Korvex.Services.ExternalServices.Ads;
using Korvex.Services.Monetization.Ads;

namespace Korvex.Services.Monetization.AdType;

public sealed class BannerTypeMechanism(IAdsProvider provider) : AdTypeMechanism(AD_TYPE.BANNER, provider)
{
    protected override void ChoosePointer()
    {
        base.ChoosePointer();
        _loadingPointer = _providerInstance.LoadBanner;
        _displayPointer = Display;
        _closePointer = Hide;
        _providerInstance.BannerLoaded += OnAdLoaded;
        _providerInstance.BannerHidden += OnAdClosed;
        _providerInstance.BannerShown += OnAdShown;
    }

    protected override void OnAdClosed(string? error)
    {
        base.OnAdClosed(error);
        if (string.IsNullOrEmpty(error)) AdsEvents.SuccessDisplayAd(Type, _oldLocation);
    }

    // Showing a banner does not use it up.
    private void Display()
    {
        _providerInstance.DisplayBanner();
        IsAdReady = true;
    }

    // A network shows a banner as soon as it has loaded, so hiding it any earlier would not last.
    private void Hide()
    {
        if (_loadingAd is { IsPending: true }) _loadingAd.Then(_ => _providerInstance.HideBanner());
        else _providerInstance.HideBanner();
    }
}
