using Korvex.Services.DevTools.Cache;
using Korvex.Services.Monetization;
using Vinehop.Foundation;
using Vinehop.Sdk;

namespace Vinehop;

/// <summary>The game's ad policy: rewarded ads on request, the rating prompt now and then, no interstitials.</summary>
public sealed class AdsManagerOld : Component
{
    public const string numberOfGamesFinishedKey = "nubmerOfGamesFinishedKey";

    private const string AdsShownCountKey = "AdsShownCountKey";

    /// <summary>Seconds of real time after start-up in which an interstitial is not even considered.</summary>
    private const float StartUpGrace = 10;

    /// <summary>Seconds of game time between the answer to the rating prompt and whatever waits for it.</summary>
    private const float PauseAfterRating = 1.5f;

    public string rateTitle = "Like Vinehop?";
    public string rateMessage = "Please take a second to rate the app on the store!";

    /// <summary>The prompt comes at every multiple of this level, from the second on.</summary>
    public int nbOfGamesToShowRate = 10;

    /// <summary>What to show on leaving the end screen for the n-th time. The last row repeats.</summary>
    public DisplayType[] displays = [];

    /// <summary>Shown while an ad is slow to start.</summary>
    public SceneObject AdsTimePopup = null!;

    /// <summary>Seconds of real time.</summary>
    public float AdsTimePopupDelay = 0.5f;

    /// <summary>The request that the waiting popup belongs to.</summary>
    private Promise<bool>? tmpPromise;

    private bool adStarted;

    public enum DisplayType
    {
        None,
        Interstitial,
        PopupRate,
    }

    private static GameManager Hub => GameManager.Instance;

    private static MonetizationManager Monetization => MonetizationManager.Instance;

    /// <summary>Counts one exit from the end screen and shows what is due. The caller goes on once the promise settles.</summary>
    public Promise<bool> ShowEndGameDisplay()
    {
        switch (GetDisplayType(Increment(numberOfGamesFinishedKey)))
        {
            case DisplayType.None:
                return Promise.Resolved(false);
            case DisplayType.PopupRate:
                var answered = new Promise<bool>();
                ShowRatePopup(answered.Resolve, force: true);
                return answered;
            default:
                return tmpPromise = ShowInterstitial();
        }
    }

    public DisplayType GetDisplayType(int nbGames)
    {
        if (Time.Real >= StartUpGrace && Monetization.IsInterstitialReady) return DisplayType.Interstitial;

        return displays.Length == 0 ? DisplayType.None : displays[Math.Clamp(nbGames, 0, displays.Length - 1)];
    }

    public Promise<bool> ShowInterstitial() => Promise.Resolved(false);

    /// <param name="a">Told whether the player answered. Not called when the prompt is not due.</param>
    public void ShowRatePopup(Action<bool>? a = null, bool force = false)
    {
        if (!force && !IsRatingDue()) return;

        RatingPopUp.ShowRatePopUp(rateTitle, rateMessage, "EndGame").Done(
            _ =>
            {
                Hub.analyticsManager.ShowRatePopup();
                if (a != null) this.After(PauseAfterRating, () => a(true));
            },
            _ => a?.Invoke(false));
    }

    /// <summary>Shows a rewarded ad. The promise resolves once that is over, even if the ad failed or was refused.</summary>
    public Promise StartRewarded(string location, Action? rewardedAction)
    {
        var request = tmpPromise = new Promise<bool>();
        adStarted = false;
        ShowAdsTime(request);

        return Monetization.DisplayRewarded(location, this.Guarded(Reward), loadingScreen: true)
            .Then(_ => EndWait(request), _ => EndWait(request));

        void Reward()
        {
            EndWait(request);
            rewardedAction?.Invoke();
        }
    }

    /// <summary>Shows the waiting popup after its delay, unless the request is over or its ad is playing by then.</summary>
    public void ShowAdsTime(Promise<bool>? p)
    {
        if (p is not { IsPending: true }) return;

        this.AfterRealTime(AdsTimePopupDelay, () =>
        {
            if (p.IsPending && !adStarted) AdsTimePopup.SetActive(true);
        });
    }

    /// <summary>Dismisses the waiting popup. The ad request goes on.</summary>
    public void OnAdsTimeButtonClicked()
    {
        if (tmpPromise is { IsPending: true } request)
        {
            Hub.analyticsManager.SendAdsTimeClick();
            EndWait(request);
        }

        tmpPromise = null;
    }

    public void ShowGDPRPopup() => Monetization.DisplayGDPR("settings");

    public void IncrementAdsCount() => Increment(AdsShownCountKey);

    protected override void OnStart()
    {
        Monetization.RewardedStarted += NoteAdStarted;

        // The skins are listed once the saved catalogue has taken in this version's: claimed before, a premium skin that the
        // save lacks could not be found, and would be handed over only at the next start.
        Monetization.Init().Done(_ => Extensions.Wait(this, () => Hub.shopManager.skins is not null, SkinPrizes.ClaimPremium));
    }

    protected override void OnDestroy() => Monetization.RewardedStarted -= NoteAdStarted;

    /// <returns>The count before.</returns>
    private static int Increment(string key)
    {
        int count = DataCache.GetLastingValue(key, 0);
        DataCache.CacheValue(key, count + 1, keepOnLogout: true);
        return count;
    }

    private void NoteAdStarted() => adStarted = true;

    private bool IsRatingDue()
    {
        int level = Hub.modeManager.unlockModes[LevelsManager.GameMode.Normal].GetCurrentLevel();
        return nbOfGamesToShowRate > 0 && level > nbOfGamesToShowRate && level % nbOfGamesToShowRate == 0;
    }

    /// <summary>Ends a request's wait. A reward that trails its ad's close must leave the popup of a later request alone.</summary>
    private void EndWait(Promise<bool> request)
    {
        if (request == tmpPromise)
        {
            tmpPromise = null;
            AdsTimePopup.OrNull()?.SetActive(false);
        }

        request.Resolve(false);
    }
}
