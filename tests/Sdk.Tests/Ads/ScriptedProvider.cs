/*
 * Stands between an ad mechanism and its test: requests are written down as words, and nothing is
 * answered until the test raises the outcome. The words do not tell ad kinds apart, so a readable
 * trace needs one mechanism per provider.
 */
using Korvex.Services.Monetization.Ads;

namespace Vinehop.Sdk.Tests;

/// <summary>A provider that notes each request and answers only when the test does.</summary>
public sealed class ScriptedProvider : IAdsProvider
{
    public List<string> Requests { get; } = [];

    public override string Name => "SCRIPTED";

    public override bool IsReady => true;

    /// <summary>
    /// Raises the loaded event of all three kinds, so the test need not know which kind is
    /// listening. A null error means success.
    /// </summary>
    public void AnswerLoad(string? error = null)
    {
        OnRewardedLoaded(error);
        OnInterstitialLoaded(error);
        OnBannerLoaded(error);
    }

    public void Close(string? error = null)
    {
        OnRewardedClosed(error);
        OnInterstitialClosed(error);
        OnBannerHidden(error);
    }

    /// <summary>
    /// Reports success within the call, so starting never has to wait.
    /// </summary>
    public override void Init(AdsManager managerInstance) => OnProviderInitialized(true);

    public override void SetUserConsent(bool consent) => Requests.Add("consent");

    public override void LoadInterstitial() => Requests.Add("load");

    public override void LoadRewarded() => Requests.Add("load");

    public override void LoadBanner() => Requests.Add("load");

    public override void DisplayInterstitial() => Requests.Add("display");

    public override void DisplayRewarded() => Requests.Add("display");

    public override void DisplayBanner() => Requests.Add("display");

    public override void HideBanner() => Requests.Add("hide");
}
