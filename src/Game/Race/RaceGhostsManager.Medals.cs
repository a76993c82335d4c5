using Korvex.Services.DevTools.Cache;
using Korvex.Services.MetaGame.Shop;
using Korvex.Services.Monetization;
using Vinehop.Foundation;
using static Korvex.Services.GameTools.Easings;

namespace Vinehop;

public sealed partial class RaceGhostsManager
{
    public const string CurrentRewardedMultiplierKey = "CurrentRewardedMultiplierKey";

    /// <summary>The player earns this many times the medals that a ghost would in the same place.</summary>
    public const int PlayerMedalFactor = 2;

    // Seconds: the pause after the counter's climb, and the button's exit.
    private const float RestTime = 0.2f, ShrinkTime = 1;

    /// <summary>By place. Places past the end take the last entry.</summary>
    [NotEmpty]
    public List<int> medalsEarned = [];

    /// <summary>Medals per row of <see cref="difficultiesWeightList"/>.</summary>
    public int difficultiesWeightThreshold = 200;

    /// <summary>How likely each kind of opponent is, by the player's medal total.</summary>
    [NotEmpty]
    public List<Dictionary<GhostDifficulty, int>> difficultiesWeightList = [];

    /// <summary>Each showing of the offer raises it to the next of these, until it is taken.</summary>
    [NotEmpty]
    public List<int> rewardedMultipliers = [];

    private bool isPayingOut;

    private static int MultiplierIndex
    {
        get => DataCache.GetLastingValue(CurrentRewardedMultiplierKey) is JSONNumber stored ? stored.AsInt : -1;
        set => DataCache.CacheValue(CurrentRewardedMultiplierKey, value, keepOnLogout: true);
    }

    /// <summary>What a place, counted from 1, is worth before <see cref="PlayerMedalFactor"/>.</summary>
    public int MedalsFor(int place) => medalsEarned[Math.Clamp(place - 1, 0, medalsEarned.Count - 1)];

    public Dictionary<GhostDifficulty, int> GetWeightFromMedals()
    {
        int rows = difficultiesWeightList.Count;
        int reached = Math.Min(rows - 1, Hub.achievementManager.GetNbMedalsNoPromise() / difficultiesWeightThreshold);
        int index = Math.Max(reached, 0);
        PlatformLog.Info($"GetWeightFromMedals: sub: {reached} - index: {index} - length: {rows}");
        return difficultiesWeightList[index];
    }

    public int GetRewardedMultiplier() => rewardedMultipliers[Math.Clamp(MultiplierIndex, 0, rewardedMultipliers.Count - 1)];

    public void IncrementRewardedMultiplier() => MultiplierIndex++;

    public void ResetRewardedMultiplier() => MultiplierIndex = -1;

    /// <summary>Offers an ad that multiplies the race's medals.</summary>
    /// <param name="t">The button, which leaves once the reward is paid.</param>
    public void x2Medals(Transform t)
    {
        // The button stays for a moment after the reward, and must not pay a second time.
        if (isPayingOut || !MonetizationManager.Instance.IsRewardedReady) return;

        // A reward may come in after the player has gone on to the next race, whose place is not yet known.
        int place = myRank;
        Hub.adsManagerOld.StartRewarded(
            "X2_MEDALS", () => Hub.achievementManager.GetNbMedals().Done(total => PayOut(t, total, place)));
    }

    private void PayOut(Transform button, int total, int place)
    {
        int extra = PlayerMedalFactor * MedalsFor(place) * (GetRewardedMultiplier() - 1);

        // Spent and paid in one save, so that a kill cannot take the multiplier and leave the medals unpaid.
        using var saved = Preferences.Together();
        ResetRewardedMultiplier();
        isPayingOut = true;

        var prizes = Hub.achievementManager.SendMedalsAchievement(int.CreateSaturating((long)total + extra));
        Hub.uiManager.CollectBonusMedals(button, total, extra, this.Guarded(() => EndPayOut(button, prizes)));
    }

    private void EndPayOut(Transform button, Promise<List<ShopProduct>> prizes)
    {
        // A total that wins no skin is rejected, which is nothing to report.
        prizes.Then(products =>
        {
            if (products.Count > 0) SkinPrizes.Award(products);
        });
        this.After(RestTime, () => button.Tween(
            1, 0, ShrinkTime, EasingFunctions.BackEaseIn, scale => Extensions.SetScale(button, scale), () => PutAway(button)));
    }

    private void PutAway(Transform button)
    {
        button.SceneObject.SetActive(false);
        Extensions.SetScale(button, 1);
        isPayingOut = false;
    }
}
