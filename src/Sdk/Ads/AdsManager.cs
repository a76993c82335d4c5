/*
 * Runs the ads service from start-up to preloading, and passes on what the provider reports. Init
 * checks the settings, creates the provider with one mechanism per ad type, subscribes to it,
 * hands over the consent and starts it. The provider's answer resolves _adsInitPromise, on which
 * preloading and display requests wait, so a request made before Init is held until then. The
 * provider's notices are logged and then raised again as this object's own. The rewarded half of
 * the class shares the mechanisms, the promise and the pacing counter.
 */
using Korvex.Services.ExternalServices.Ads;
using Korvex.Services.ExternalServices.GDPR;
using Korvex.Services.Monetization.AdType;
using Korvex.Services.UI.Logging;
using Korvex.Tools.Orvel;
using Vinehop.Sdk;
using static Korvex.Services.ExternalServices.GDPR.GDPREvents;
using static Korvex.Services.ExternalServices.GDPR.GDPRManager;

namespace Korvex.Services.Monetization.Ads;

/// <summary>
/// The ads service: starts the provider, preloads, paces, and pairs rewarded ads with their rewards. Only rewarded ads are ever
/// shown; requests for the other kinds answer false.
/// </summary>
public sealed partial class AdsManager : AdNotices
{
    private readonly IReadOnlyList<Type> providerTypes;
    /// <summary>
    /// Filled by DefineProvider during Init. Code that indexes it directly runs behind
    /// _adsInitPromise, when the entries exist.
    /// </summary>
    private readonly Dictionary<AD_TYPE, AdTypeMechanism> providerMechanisms = [];
    /// <summary>
    /// Resolved when the provider answers, whether it started or failed, so waiting requests are
    /// not left hanging by a failed start.
    /// </summary>
    private readonly Promise _adsInitPromise = new();
    /// <summary>
    /// Doubles as the mark that Init has begun.
    /// </summary>
    private IAdsProvider? _adsProvider;
    /// <summary>
    /// In GameTimer seconds. It starts at 0, so the first interval runs from the timer's zero.
    /// </summary>
    private float lastTimeAdsSeen;

    public AdsManager()
        : this(Subclasses.Of<IAdsProvider>())
    {
    }

    /// <param name="providerTypes">The provider classes to choose from; the first is used.</param>
    public AdsManager(IReadOnlyList<Type> providerTypes) => this.providerTypes = providerTypes;

    public AdsConfigProvider AdsConfigProvider => AdsConfigProvider.Instance;

    public bool IsInterstitialReady => IsReady(AD_TYPE.INTERSTITIAL);

    public bool IsRewardedReady => IsReady(AD_TYPE.REWARDED);

    public bool IsDisplayingBanner => false;

    /// <summary>Resolves once the provider has started, or failed to, and the awaited preloads have answered.</summary>
    /// <exception cref="InvalidOperationException">There is no provider, or the settings are incomplete.</exception>
    public Promise Init()
    {
        // Comes before the repeat check, so incomplete settings throw on every call.
        CheckSettings();
        if (_adsProvider is not null) return _adsInitPromise;

        // The field is set before the provider starts, so a call to Init from within a callback
        // does not start a second one.
        var provider = _adsProvider = DefineProvider();
        // Must precede provider.Init, or an answer given during that call would be missed and the
        // promise would stay pending.
        Subscribe(provider);
        // Also comes before the start, so the provider knows the player's answer when it
        // initializes.
        PassConsentOn(provider);
        AdsEvents.InitializeAdProvider(INIT_STATE.START, provider.Name);
        provider.Init(this);
        // A failed preload is logged here instead of failing the caller's start-up.
        return _adsInitPromise.Then(Preload).Catch(PlatformLog.Exception);
    }

    public Promise<bool> DisplayInterstitial(string location, bool conditionalDisplay = true, bool loadingScreen = true) =>
        _adsInitPromise.Then(NotShown);

    public Promise<bool> DisplayBanner() => _adsInitPromise.Then(NotShown);

    public Promise<bool> ReDisplayBanner() => NotShown();

    /// <param name="saveIfWasDisplaying">Whether a banner on display should come back later. None is ever on display.</param>
    public void HideBanner(bool saveIfWasDisplaying) => _adsInitPromise.Then(() =>
    {
        BannerBackgroundBehaviour.Instance?.SetActive(false);
        providerMechanisms[AD_TYPE.BANNER].CloseAd();
    });

    /// <summary>Whether the pacing interval has passed since the last ad, counting only time in focus.</summary>
    public bool IsConditionalDisplay() => GameTimer.GetTime() - lastTimeAdsSeen >= AdsConfigProvider.TimeBetweenAds;

    /// <summary>
    /// With TimeBetweenAds at 30 and a reset at 100, IsConditionalDisplay turns true again at 130.
    /// Granted rewards and interstitials that close without error restart the interval.
    /// </summary>
    public void ResetCounter() => lastTimeAdsSeen = GameTimer.GetTime();

    protected override void OnInterstitialClosed(string? error)
    {
        base.OnInterstitialClosed(error);
        // An interstitial that failed to show leaves the pacing as it was. Listeners have been
        // told by now, so during their call the old counter still holds.
        if (string.IsNullOrEmpty(error)) ResetCounter();
    }

    private static Promise<bool> NotShown() => Promise<bool>.Resolved(false);

    /// <summary>
    /// May be asked before Init, when the table is empty; the answer is then false.
    /// </summary>
    private bool IsReady(AD_TYPE type) => providerMechanisms.TryGetValue(type, out var mechanism) && mechanism.IsAdReady;

    private void CheckSettings()
    {
        // A missing mediation config gives only a warning and start-up goes on. The AdMob id is
        // checked only when there is a config.
        if (AdsConfigProvider.MediationConfig is null)
        {
            PlatformLog.Warning("Didn't find any mediation provider");
        }
        else if (string.IsNullOrEmpty(AdsConfigProvider.AdMobAndroidId))
        {
            throw new InvalidOperationException(
                "ADS CONFIG : NO ADMOB ID FOUND FOR ANDROID. PLEASE SETUP YOUR ADS CONFIG CORRECTLY :)");
        }
    }

    private IAdsProvider DefineProvider()
    {
        if (providerTypes.Count == 0) throw new InvalidOperationException("YOU HAVE NO PROVIDER BRIDGE IMPORTED");
        if (providerTypes.Count > 1)
        {
            PlatformLog.Warning("YOU HAVE MORE THAN ONE PROVIDER BRIDGE. Please be sure to clean you project. "
                + $"On device, the provider that will be used is : {providerTypes[0].FullName}");
        }

        var provider = Subclasses.Create<IAdsProvider>(providerTypes[0]);
        // Each mechanism subscribes to the provider as it is created, so creating them here, ahead
        // of Subscribe, puts them first in line for its notices.
        providerMechanisms[AD_TYPE.REWARDED] = new RewardedTypeMechanism(provider);
        providerMechanisms[AD_TYPE.INTERSTITIAL] = new InterstitialTypeMechanism(provider);
        providerMechanisms[AD_TYPE.BANNER] = new BannerTypeMechanism(provider);
        return provider;
    }

    // The mechanisms have subscribed already, so each notice reaches them first, then the log, then this service.
    private void Subscribe(IAdsProvider provider)
    {
        LogNotices(provider);
        provider.ProviderInitialized += success =>
        {
            AdsEvents.InitializeAdProvider(success ? INIT_STATE.DONE : INIT_STATE.FAILED, provider.Name);
            // The provider may answer more than once: each answer is reported, but only the first
            // resolves the promise.
            if (_adsInitPromise.IsPending) _adsInitPromise.Resolve();
        };
        Relay(provider);
        // AdNotices has no event for an earned reward, so Relay does not carry it. It goes to the
        // code that pairs rewards with closes.
        provider.RewardedRewarded += OnRewardEarned;
    }

    private static void PassConsentOn(IAdsProvider provider)
    {
        // Hands over the answer known now; the subscription below passes on later changes for as
        // long as the app runs.
        provider.SetUserConsent(GDPRManager.Instance.IsAccepted(CONSENT_TARGET.ADS));
        OnConsentChanged += (target, _, answer) =>
        {
            if (target == CONSENT_TARGET.ADS) provider.SetUserConsent(answer == CONSENT_TYPE.ACCEPTED);
        };
    }

    private static void LogNotices(IAdsProvider provider)
    {
        provider.ProviderInitialized += success => LogMessage(nameof(provider.ProviderInitialized), $"success : {success}");
        provider.BannerLoaded += error => Log(nameof(BannerLoaded), error);
        provider.BannerHidden += error => Log(nameof(BannerHidden), error);
        provider.BannerShown += () => Log(nameof(BannerShown));
        provider.InterstitialLoaded += error => Log(nameof(InterstitialLoaded), error);
        provider.InterstitialClosed += error => Log(nameof(InterstitialClosed), error);
        provider.InterstitialStarted += () => Log(nameof(InterstitialStarted));
        provider.RewardedLoaded += error => Log(nameof(RewardedLoaded), error);
        provider.RewardedStarted += () => Log(nameof(RewardedStarted));
        provider.RewardedClosed += error => Log(nameof(RewardedClosed), error);
        provider.RewardedRewarded += () => Log(nameof(RewardedRewarded));

        // An empty error counts as success, as does a notice that carries none.
        void Log(string method, string? error = null) =>
            LogMessage(method, string.IsNullOrEmpty(error) ? "success" : $"error: {error}");

        void LogMessage(string method, string message) =>
            PelluxLog.Log(PelluxLog.LogSource.Ads, $"[{provider.Name}]: {method} => {message}");
    }

    private Promise Preload()
    {
        // Holds only the loads that start-up waits for. With interstitials set to
        // PRELOADING_AND_WAITING and rewarded ads to plain preloading, both loads start but only
        // the interstitial's answer is awaited.
        List<Promise<bool>> awaited = [];
        Load(AD_TYPE.INTERSTITIAL, AdsConfigProvider.InterstitialPreloadingType);
        Load(AD_TYPE.REWARDED, AdsConfigProvider.RewardedPreloadingType);
        return Promise<bool>.All(awaited).WithoutValue();

        void Load(AD_TYPE type, PreloadingType preloading)
        {
            if (preloading == PreloadingType.NO_PRELOADING) return;

            var load = providerMechanisms[type].LoadAd();
            if (preloading == PreloadingType.PRELOADING_AND_WAITING) awaited.Add(load);
        }
    }
}
