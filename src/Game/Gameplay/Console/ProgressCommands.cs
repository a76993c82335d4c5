using Korvex.Services.MetaGame.Shop;
using Vinehop.Engine.Diagnostics;
using Vinehop.Foundation;

namespace Vinehop;

// The console opens before the gameplay scene has loaded, and these commands do nothing until it has.

/// <summary>Sets a mode's current level.</summary>
public sealed class SetLevelConsoleCommand : ConsoleCommand
{
    public LevelsManager.GameMode mode;
    public int level = 1;

    public override void OnValueChanged(string varName) => level = Math.Max(level, 1);

    public override void Execute() => GameManager.Instance.OrNull()?.levelManager.SetLevel(mode, level);
}

/// <summary>Sets the medal total.</summary>
public sealed class SetMedalsConsoleCommand : ConsoleCommand
{
    public bool uselessBool;

    /// <summary>The medal total.</summary>
    public int level = 1;

    public override void OnValueChanged(string varName) => level = Math.Max(level, 1);

    public override void Execute() => GameManager.Instance.OrNull()?.levelManager.SetMedals(level);
}

/// <summary>Gives the player every skin.</summary>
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
