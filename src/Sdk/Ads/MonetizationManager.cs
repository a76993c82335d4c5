using Korvex.Services.ExternalServices.GDPR;
using Korvex.Services.Monetization.Ads;
using Korvex.Services.Monetization.Ads.Event;
using Korvex.Services.UI.Logging;
using Vinehop.Sdk;
using LogSource = Korvex.Services.UI.Logging.PelluxLog.LogSource;

namespace Korvex.Services.Monetization;

/// <summary>The game's one door to ads and consent. Its notices flow once the ads service has started.</summary>
public sealed class MonetizationManager : AdNotices
{
    private readonly ServiceContainer<AdsManager> _adsContainer = new();
    private readonly ServiceContainer<GDPRManager> _gdprContainer = new(GDPRManager.Instance);

    public MonetizationManager()
    {
        var state = App.State<State>();
        if (state._instance is not null) throw new InvalidOperationException("You shouldn't create a new instance of this class");

        state._instance = this;
    }

    /// <summary>Raised after the placement's reward action has run.</summary>
    public event AdsDelegate.RewardedRewarded? RewardedRewarded;

    public static MonetizationManager Instance => App.State<State>()._instance ?? new MonetizationManager();

    public bool IsCorrectlyInit => IsAdsCorrectlyInit && IsGdprCorrectlyInit;

    public bool IsAdsCorrectlyInit => _adsContainer.IsCorrectlyInit;

    public bool IsGdprCorrectlyInit => _gdprContainer.IsCorrectlyInit;

    public bool IsRewardedReady => IsAdsCorrectlyInit && AdsService.IsRewardedReady;

    public bool IsInterstitialReady => IsAdsCorrectlyInit && AdsService.IsInterstitialReady;

    public bool IsDisplayingBanner => IsAdsCorrectlyInit && AdsService.IsDisplayingBanner;

    private AdsManager AdsService => _adsContainer.Service;

    /// <summary>Starts consent, then analytics, then ads. A failure is logged and the chain goes on.</summary>
    /// <returns>Whether consent and ads both started.</returns>
    public Promise<bool> Init() =>
        Start(_gdprContainer, LogSource.GDPR, _gdprContainer.Service.Init)
            .Then(() => Start(_adsContainer, LogSource.Ads, StartAnalyticsAndAds, RelayAdNotices))
            .Then(() => Promise<bool>.Resolved(IsCorrectlyInit));

    /// <param name="rewardCallback">Runs when the reward is earned, which may be after the promise has resolved.</param>
    /// <returns>Whether the ad was shown and closed without error.</returns>
    public Promise<bool> DisplayRewarded(string location, Action? rewardCallback, bool loadingScreen = true) =>
        Refusal() ?? AdsService.DisplayRewarded(location, rewardCallback, loadingScreen);

    public Promise<bool> DisplayInterstitial(string location, bool conditionalDisplay = true, bool loadingScreen = true) =>
        Refusal() ?? AdsService.DisplayInterstitial(location, conditionalDisplay, loadingScreen);

    public Promise<bool> DisplayBanner() => Refusal() ?? AdsService.DisplayBanner();

    public Promise<bool> ReDisplayBanner() => Refusal() ?? AdsService.ReDisplayBanner();

    public void HideBanner() => StartedOrLogged(_adsContainer)?.HideBanner(saveIfWasDisplaying: true);

    public bool IsConditionalDisplay() => StartedOrLogged(_adsContainer)?.IsConditionalDisplay() ?? false;

    /// <summary>Reopens the consent popup.</summary>
    public void DisplayGDPR(string location) => StartedOrLogged(_gdprContainer)?.ShowPopUp(location);

    private static Promise Start<T>(ServiceContainer<T> container, LogSource source, Func<Promise> start, Action? started = null)
        where T : class, new()
    {
        // A failed service stays failed, and a start that threw half way has left its promise pending for good.
        if (container.CorrectlyInit == ServiceContainer<T>.Failed) return Promise.Resolved();

        return Promise.Try(start).Catch(MarkFailed).Then(MarkStarted);

        void MarkFailed(Exception failure)
        {
            container.CorrectlyInit = ServiceContainer<T>.Failed;
            PelluxLog.LogError(source, $"Fail to Init : {failure.Message}");
        }

        void MarkStarted()
        {
            if (container.CorrectlyInit != ServiceContainer<T>.NotStarted) return;

            container.CorrectlyInit = ServiceContainer<T>.Started;
            started?.Invoke();
            PelluxLog.Log(source, "Initialized correctly");
        }
    }

    /// <returns>Why the service cannot be used, or null when it can.</returns>
    private static string? CheckService<T>(ServiceContainer<T> serviceContainer)
        where T : class, new() => serviceContainer.CorrectlyInit switch
        {
            ServiceContainer<T>.Failed => $"{typeof(T).FullName}Didn't initialized correctly",
            ServiceContainer<T>.NotStarted => $"{typeof(T).FullName}Not initialized",
            _ => null,
        };

    private static T? StartedOrLogged<T>(ServiceContainer<T> container)
        where T : class, new()
    {
        if (CheckService(container) is not { } reason) return container.Service;

        PlatformLog.Error(reason);
        return null;
    }

    private Promise<bool>? Refusal() =>
        CheckService(_adsContainer) is { } reason ? Promise<bool>.Rejected(new InvalidOperationException(reason)) : null;

    private Promise StartAnalyticsAndAds()
    {
        AnalyticsCenter.Init();
        return AdsService.Init();
    }

    private void RelayAdNotices()
    {
        Relay(AdsService);
        AdsService.RewardedRewarded += location => RewardedRewarded?.Invoke(location);
    }

    private sealed class State
    {
        public MonetizationManager? _instance;
    }
}
