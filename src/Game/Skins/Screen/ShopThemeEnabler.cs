using Korvex.Services.DevTools;

namespace Vinehop;

/// <summary>Readies the skin screen when it is shown and tidies up after it.</summary>
public sealed class ShopThemeEnabler : Component
{
    private bool firstScroll = true;

    /// <summary>Lets go of the animations of every skin but the selected one.</summary>
    public static void FreeAllSkins()
    {
        if (GameManager.Instance?.shopManager is not { skins: { } skins } shop) return;

        bool isAnyFreed = false;
        foreach (var skin in skins.Where(skin => !shop.IsSelected(skin)))
            isAnyFreed |= skin.UnloadControllers(unloadUnusedAssets: false);

        // Only a freed skin calls for a full collection, which takes several milliseconds; the young objects that the level
        // leaves are collected far more quickly.
        Action collect = isAnyFreed ? GC.Collect : () => GC.Collect(1);
        Sequence.Create().AddFrameDelay(1).AddAction(() => Assets.ReleaseUnused().Completed += collect).Run();
    }

    protected override void OnEnable()
    {
        var game = GameManager.Instance;
        Sequence.Create().AddFrameDelay(1).AddAction(ApplyTheme).Run();
        game.uiManager.shopScrollViewBlockerButton.SetActive(false);
        if (!game.shopManager.Exists()) return;

        var shop = game.shopManager;
        if (shop.playerCellHolder[SkinType.Levels].ChildCount < 2 || shop.selected is not { } selected)
        {
            shop.Init(shop.FillShop);
            return;
        }

        shop.UpdateShopUI();
        shop.Preview(selected);
        ChoosePage(shop, selected);
    }

    protected override void OnDisable()
    {
        if (GameManager.Instance.OrNull() is not { } game) return;

        game.colorChanger.SetLevelColor(game.colorChanger.selectedSkin, force: false);
        FreeAllSkins();
    }

    private void ApplyTheme()
    {
        if (IsLive) GameManager.Instance.colorChanger.SetLevelColor(0, force: false);
    }

    private void ChoosePage(ShopManager shop, Skin selected)
    {
        if (shop.JumpOnPage >= 0)
        {
            // Whoever asked for the page scrolls there.
            shop.JumpOnPage = -1;
        }
        else if (firstScroll)
        {
            firstScroll = false;
            shop.ScrollSoon(selected.GetPageIndex());
        }
        else
        {
            shop.shopScrollView.CurrentPage = 0;
        }
    }
}
