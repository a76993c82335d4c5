using Korvex.Services.MetaGame.Shop;
using Vinehop.Engine.Diagnostics;
using Vinehop.Foundation;

namespace Vinehop;

/// <summary>Gives the player every skin, for good. Does nothing until the gameplay scene has loaded.</summary>
public sealed class UnlockAllConsoleCommand : ConsoleCommand
{
    public override void Execute()
    {
        if (GameManager.Instance.OrNull()?.shopManager is not { skins: { } skins } shop) return;

        var unlocks = skins.Select(skin => skin.product).Where(product => !product.IsOwned).Select(product =>
            product.AddQuantity(1, CURRENCY.NONE).Then(_ =>
            {
                shop.UpdateShopUI();
                Scenes.Find<NbSkinsDisplayer>()?.Refresh();
                Log.Debug("Unlocked skin: " + product.Name);
            }));

        // Adding a quantity changes the product in memory only.
        Promise.All([.. unlocks]).Then(() => ShopController.GetCatalogue()).Done(catalogue => catalogue.Save());
    }
}
