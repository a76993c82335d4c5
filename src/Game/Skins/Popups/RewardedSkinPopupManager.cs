using Korvex.Services.Monetization;
using Vinehop.Foundation;

namespace Vinehop;

/// <summary>Picks the rewarded skin to offer after a level.</summary>
public sealed class RewardedSkinPopupManager : OrvelSingleton<RewardedSkinPopupManager>
{
    public void ShowRandomRewarded()
    {
        if (!MonetizationManager.Instance.IsRewardedReady || GameManager.Instance.shopManager.skins is not { } skins) return;

        Extensions.Shuffle(skins);
        ShowRewardedSkin(skins.Find(skin => skin.GetType() == SkinType.Rewarded && !skin.product.IsOwned));
    }

    /// <summary>Deliberately shows nothing: videos are offered on the skin screen and never interrupt play.</summary>
    public void ShowRewardedSkin(Skin? skin)
    {
    }
}
