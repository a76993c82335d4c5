using Korvex.Services.DevTools.Cache;
using Korvex.Services.MetaGame.Achievements;
using Korvex.Services.MetaGame.Shop;
using static Vinehop.LevelsManager;

namespace Vinehop;

/// <summary>Brings the saves of older versions up to date. Each migration runs once, and then sets its flag.</summary>
public sealed class Patcher : Component
{
    private const string AntiCheatFlag = "ldfuglsdigwfoz";
    private const string ShopFlag = "ShopAchievementLevelPatchKey3";
    private const string ShopChallengesFlag = "ShopChallengeAchievementLevelPatchKey3";
    private const string RewardedSkinsFlag = "PatchRewardedSkinsUnlockKey";
    private const string CurrentLevelFlag = "PatchCurrentLevelSaveKey";

    /// <summary>Where the level was kept when there was only one mode.</summary>
    private const string OldLevelKey = "CurrentLoadedLevel";

    private static GameManager Hub => GameManager.Instance;

    private static Dictionary<GameMode, ModeEnabler> Modes => Hub.modeManager.unlockModes;

    /// <summary>Resolves at once; the claims of prizes may settle later.</summary>
    public Promise<bool> StartPatching()
    {
        // The old level is carried over first: the shop's migration pays for the level it finds.
        PatchCurrentLevelSave();
        PatchShop();
        PatchShopChallenges();
        PatchRewardedSkinsUnlock();
        RecoverLevel(GameMode.Normal, "levels");
        RecoverLevel(GameMode.Challenge, "challenges");
        ClaimEarnedPrizes();
        return Promise.Resolved(true);
    }

    /// <summary>Writes every mode's level again, in the present format.</summary>
    public void PatchAntiCheatData()
    {
        if (IsDone(AntiCheatFlag)) return;

        foreach (var mode in Modes.Values) mode.SetCurrentLevel(DataCache.GetLastingValue(mode.currentLevelKey, 1).AsInt);
        MarkDone(AntiCheatFlag);
    }

    private static bool IsDone(string flag) => DataCache.GetLastingValue(flag, false).AsBool;

    private static void MarkDone(string flag) => DataCache.CacheValue(flag, true, keepOnLogout: true);

    private static void PatchShop() => ClaimFromScratch(ShopFlag, GameMode.Normal, Hub.achievementManager.SendLevelAchievement);

    private static void PatchShopChallenges() =>
        ClaimFromScratch(ShopChallengesFlag, GameMode.Challenge, Hub.achievementManager.SendChallengeAchievement);

    /// <summary>Awards the skins that a mode's progress has earned. A refused claim is not tried again.</summary>
    private static void ClaimFromScratch(string flag, GameMode mode, Func<int, bool, Promise<List<ShopProduct>>> claim)
    {
        if (IsDone(flag)) return;

        claim(Modes[mode].GetCurrentLevel(force: true), true).Then(SkinPrizes.Award).Finally(() => MarkDone(flag));
    }

    /// <summary>
    /// Claims again what the saved progress has earned. The end screen saves a raised level before it claims the prize, so a
    /// kill in between loses the claim, and once a mode is finished no later win makes it again; a counted video likewise
    /// comes before its skin.
    /// </summary>
    private static void ClaimEarnedPrizes()
    {
        var bridge = Hub.achievementManager;
        bridge.ReclaimLevelAchievement(Finished(GameMode.Normal)).Then(SkinPrizes.Award);
        bridge.ReclaimChallengeAchievement(Finished(GameMode.Challenge)).Then(SkinPrizes.Award);
        bridge.GetNbMedals()
            .Then(medals => bridge.SendMedalsAchievement(medals, claimFromScratch: true))
            .Then(SkinPrizes.Award);
        foreach (var skin in Hub.shopManager.skins?.Where(skin => skin.GetType() == SkinType.Rewarded) ?? [])
            skin.ClaimWatched()?.Then(reward => SkinPrizes.Award(reward.Products));
    }

    /// <summary>
    /// Brings a lost or damaged level back to what its counter recorded. A win raises the level and then the counter, to the
    /// level finished or, from the shop's migration, to the level reached, so the counter costs the player one level at most.
    /// </summary>
    private static void RecoverLevel(GameMode mode, string counter) => AchievementsController.GetOne(counter).Then(counted =>
    {
        var progress = Modes[mode];
        if (progress.LevelLost && counted.UserValue > progress.GetCurrentLevel(force: true))
            progress.SetCurrentLevel(counted.UserValue);
    });

    // Read again, as the migrations may have just moved it.
    private static int Finished(GameMode mode) => Modes[mode].GetCurrentLevel(force: true) - 1;

    /// <summary>Reports the skins that were won by watching videos before unlocks were reported.</summary>
    private static void PatchRewardedSkinsUnlock()
    {
        if (IsDone(RewardedSkinsFlag) || Hub.shopManager.skins is not { } skins) return;

        MarkDone(RewardedSkinsFlag);
        foreach (var skin in skins.Where(skin => skin.GetType() == SkinType.Rewarded && skin.product.IsOwned))
            Hub.analyticsManager.SendUnlock(skin.product);
    }

    private static void PatchCurrentLevelSave()
    {
        if (IsDone(CurrentLevelFlag)) return;

        string newKey = Modes[GameMode.Normal].currentLevelKey;
        int old = DataCache.GetLastingValue(OldLevelKey, 0).AsInt, saved = DataCache.GetLastingValue(newKey, 1).AsInt;

        // The flag can be lost while the progress survives.
        int level = saved > 1 ? Math.Max(old, saved) : old;
        DataCache.CacheValue(newKey, level, keepOnLogout: true);
        PlatformLog.Info($"Patching: old ({OldLevelKey}: {old}) to new ({newKey}: {level})");
        MarkDone(CurrentLevelFlag);
    }
}
