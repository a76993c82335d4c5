using Korvex.Services.Monetization.Ads;
using static Vinehop.Sdk.AdNotificationKind;

namespace Vinehop.Sdk;

/// <summary>How the <see cref="HouseAdNetwork"/> behaves. All but the first imitate a real network on a bad day.</summary>
public enum AdConduct
{
    Normal,

    /// <summary>Every load fails.</summary>
    NoFill,

    /// <summary>No load is answered.</summary>
    Stall,

    /// <summary>Ads load, then fail to show.</summary>
    FailToShow,

    /// <summary>The reward comes a second after the close instead of before it.</summary>
    RewardAfterClose,
}

/// <summary>The desktop's ad network: shows the game's own house ad in the window. Nothing leaves the machine.</summary>
public sealed class HouseAdNetwork : IAdNetwork
{
    private const string AdTemplate = "resources/Ads/HouseAd.json";
    private const string BannerTemplate = "resources/Ads/HouseBanner.json";
    private const string ShowError = "The ad could not be shown.";

    private static readonly TimeSpan LateRewardDelay = TimeSpan.FromSeconds(1);

    private AdNetworkReceiver? receiver;
    private SceneObject? banner;
    private bool debug;

    public AdConduct Conduct
    {
        get;
        set
        {
            field = value;
            AnnounceAvailability();
        }
    }

    /// <summary>The ads consent last passed in. The house ad is the same for everyone either way.</summary>
    public bool? Consent { get; private set; }

    /// <summary>The full-screen ad on display, if any.</summary>
    public HouseAd? Showing { get => field.OrNull(); private set; }

    public bool HasRewardedAd => receiver is not null && HasFill && Showing is null;

    private bool HasFill => Conduct is not (AdConduct.NoFill or AdConduct.Stall);

    private bool CanShow => HasRewardedAd && Conduct != AdConduct.FailToShow;

    public void SetConsent(bool consent) => Consent = consent;

    public void Init(string appKey, AdNetworkReceiver receiver)
    {
        this.receiver = receiver;
        AnnounceAvailability();
    }

    /// <summary>The house ad is part of the game's content, so the connection does not matter to it.</summary>
    public void TrackNetworkState(bool track) { }

    public void CheckSetup()
    {
        foreach (var template in (string[])[AdTemplate, BannerTemplate])
            PlatformLog.Info($"House ads: {template} is {(Assets.Content.Exists(template) ? "present" : "missing")}.");
    }

    public void SetDebugOutput(bool enabled) => debug = enabled;

    /// <summary>An ad's countdown stands still while the application is paused.</summary>
    public void SetPaused(bool paused) => Showing?.Enabled = !paused;

    public void ShowRewarded()
    {
        if (!CanShow)
        {
            Later(() => Notify(RewardedShowFailed, ShowError));
            return;
        }

        var rewardsLate = Conduct == AdConduct.RewardAfterClose;
        var ad = Open(rewarded: true);
        ad.Watched += () =>
        {
            Notify(RewardedEnded);
            if (!rewardsLate) Notify(RewardedRewarded);
        };
        ad.Closed += () =>
        {
            Notify(RewardedClosed);
            if (rewardsLate && ad.IsWatched) App.Current.StartTask(RewardLate);
        };
        Notify(RewardedOpened);
        Notify(RewardedStarted);
    }

    public void LoadInterstitial() => AnswerLoad(InterstitialReady, InterstitialLoadFailed);

    public void ShowInterstitial()
    {
        if (!CanShow)
        {
            Later(() => Notify(InterstitialShowFailed, ShowError));
            return;
        }

        Open(rewarded: false).Closed += () => Notify(InterstitialClosed);
        Notify(InterstitialOpened);
        Notify(InterstitialShown);
    }

    public void LoadBanner(BannerPosition position)
    {
        if (receiver is not null && HasFill) PrepareBanner(position);
        AnswerLoad(BannerLoaded, BannerLoadFailed);
    }

    public void DisplayBanner() => SetBannerShown(true, BannerScreenPresented);

    public void HideBanner() => SetBannerShown(false, BannerScreenDismissed);

    private static void Later(Action action) => App.Current.Post(action);

    private static SceneObject Spawn(string template)
    {
        var copy = Assets.LoadTemplate(template).Instantiate();
        copy.KeepAcrossLoads();
        return copy;
    }

    private HouseAd Open(bool rewarded)
    {
        var ad = Showing = Spawn(AdTemplate).Require<HouseAd>();
        ad.Play(rewarded);
        return ad;
    }

    private void PrepareBanner(BannerPosition position)
    {
        banner?.Destroy();
        banner = Spawn(BannerTemplate);
        banner.SetActive(false);
        var strip = (RectTransform)banner.Transform.Children[0];
        strip.AnchorMin = strip.AnchorMax = strip.Pivot = new Vector2(0.5f, position == BannerPosition.TOP ? 1 : 0);
    }

    private void SetBannerShown(bool shown, AdNotificationKind notification)
    {
        if (banner is null || banner.ActiveSelf == shown) return;

        banner.SetActive(shown);
        Notify(notification);
    }

    private async Task RewardLate()
    {
        await Task.Delay(LateRewardDelay, Time.Clock);
        Notify(RewardedRewarded);
    }

    private void AnswerLoad(AdNotificationKind loaded, AdNotificationKind failed) => Later(() =>
    {
        if (HasFill) Notify(loaded);
        else if (Conduct == AdConduct.NoFill) Notify(failed, "No fill.");
    });

    private void AnnounceAvailability()
    {
        if (receiver is null) return;

        Later(() =>
        {
            if (Conduct != AdConduct.Stall) Notify(RewardedAvailabilityChanged);
        });
    }

    private void Notify(AdNotificationKind kind, string? error = null)
    {
        if (debug) PlatformLog.Info($"House ads: {kind} {error}");
        receiver?.Notify(kind, error, HasRewardedAd);
    }
}
