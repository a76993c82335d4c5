using Korvex.Services.MetaGame.Shop;
using Vinehop.Engine.Diagnostics;
using Vinehop.Foundation;

namespace Vinehop;

/// <summary>Gives the player every skin. Does nothing until the gameplay scene has loaded.</summary>
public sealed class UnlockAllConsoleCommand : ConsoleCommand
{
    public override void Execute()
    {
        if (GameManager.Instance.OrNull()?.shopManager is not { skins: { } skins } shop) return;

        foreach (var product in skins.Select(skin => skin.product).Where(product => !product.IsOwned))
        {
            product.AddQuantity(1, CURRENCY.NONE).Then(_ =>
            {
                shop.UpdateShopUI();
                Scenes.Find<NbSkinsDisplayer>()?.Refresh();
                Log.Debug("Unlocked skin: " + product.Name);
            });
        }
    }
}
