using Korvex.Services.DevTools;
using Korvex.Services.MetaGame.Shop;
using Vinehop.Foundation;

namespace Vinehop;

public sealed partial class Skin
{
    /// <summary>Makes this the selected skin and saves the choice. A skin that is not owned is refused.</summary>
    public Promise<bool> Select()
    {
        var done = new Promise<bool>();
        WaitForInit(() => ShopController.ActivateProduct(product).Done(_ => Activate(Record), Fail));
        return done;

        void Record()
        {
            Shop.SetSelected(this);
            done.Resolve(true);
        }

        void Fail(Exception error)
        {
            PlatformLog.Error($"Skin select error: {error.Message}");
            done.Reject(error);
        }
    }

    /// <summary>Dresses every figure in this skin, then calls <paramref name="continuation"/>.</summary>
    public void Activate(Action? continuation)
    {
        if (scriptable is null)
        {
            continuation?.Invoke();
            return;
        }

        if (Shop.selected is { } previous && previous != this)
            Sequence.Create().AddFrameDelay(1).AddAction(() => previous.UnloadControllers(unloadUnusedAssets: true)).Run();

        Shop.endGameAnimator.Controller = GetFinishAnimatorController();
        Shop.Preview(this);
        foreach (var figure in Scenes.FindAll<PlayerController>())
            figure.animationController.animator.Controller = GetAnimatorController();

        continuation?.Invoke();
        Shop.UpdateShopUI();
    }

    /// <summary>Calls <paramref name="continuation"/> as soon as the skin has a look, at once if it has.</summary>
    public void WaitForInit(Action continuation) =>
        Extensions.Wait(GameManager.Instance, () => scriptable is not null, continuation);
}
