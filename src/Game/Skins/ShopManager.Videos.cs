/*
 * Takes a locked rewarded skin from a watched video to being worn. CountVideo adds the video to
 * the skin's count, and WearPrize selects the product that the count has earned. A rejected count
 * is the ordinary outcome while videos are still missing, so it ends in ShowRemaining and a report
 * of false.
 */
using Korvex.Services.DevTools;
using Korvex.Services.MetaGame.Achievements.Model;

namespace Vinehop;

public sealed partial class ShopManager
{
    /// <summary>Shows a video towards a locked rewarded skin; the last one unlocks and selects it.</summary>
    /// <param name="continuation">Told whether the skin is now worn.</param>
    public void WatchRewarded(Skin? skin, Action<bool>? continuation = null)
    {
        if (skin is null || skin.product.IsOwned || skin.GetType() != SkinType.Rewarded) return;

        string placement = (continuation is null ? "Skins:" : "RewardedPopup:") + skin.name;
        var report = continuation ?? (_ => { });
        GameManager.Instance.adsManagerOld.StartRewarded(placement, () => CountVideo(skin, report)).Catch(_ => report(false));
    }

    private static void ShowRemaining(Skin skin, Action<bool> report)
    {
        // A skin has a cell only once the screen is filled. With a threshold of 3 and a progress
        // of 1, the label reads 2.
        if (skin.cell.Exists()) skin.cell.adUnlockText.Text = skin.GetRemainingThreshold().ToString();
        report(false);
    }

    private void CountVideo(Skin skin, Action<bool> report) => skin.MarkRewardedWatched().Done(
        reward =>
        {
            Sequence.Create().AddFrameDelay(1).AddAction(() => WearPrize(skin, reward, report)).Run();
            GameManager.Instance.ResumeAfterAd();
        },
        _ => ShowRemaining(skin, report));

    private void WearPrize(Skin skin, AchievementReward reward, Action<bool> report)
    {
        if (reward.Products is not [var prize, ..])
        {
            ShowRemaining(skin, report);
            return;
        }

        GameManager.Instance.analyticsManager.SendUnlock(prize);
        // The cells are redrawn whether the selection succeeds or fails.
        SelectSkin(prize).Finally(UpdateShopUI).Done(_ => report(true), _ => report(false));
    }
}
