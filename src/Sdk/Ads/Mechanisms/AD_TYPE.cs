namespace Korvex.Services.Monetization.AdType;

/// <summary>The kinds of ad. The names appear in stored keys and event names.</summary>
public enum AD_TYPE
{
    REWARDED,
    INTERSTITIAL,
    BANNER,
    CROSS_PROMO,
}
