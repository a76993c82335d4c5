/*
 * Loads and releases a skin's two animation controllers. The getters load into a null field and
 * then hand out the same controller until it is unloaded, which sets the field back to null so
 * that the next call loads afresh. Selecting another skin and leaving the skin screen both unload
 * through UnloadControllers.
 */
namespace Vinehop;

public sealed partial class Skin
{
    private const string PlayLabel = "Animator Controller";
    private const string FinishLabel = "Finish Animator Controller";

    /// <summary>Null while unloaded.</summary>
    public AnimatorController? animationController;

    /// <inheritdoc cref="animationController"/>
    public AnimatorController? finishAnimationController;

    /// <summary>The in-game animations, loaded on first use; null for a skin without a look.</summary>
    public AnimatorController? GetAnimatorController()
    {
        if (animationController is null) LoadAnimationController(true);
        return animationController;
    }

    /// <summary>The finish dance, loaded on first use; null for a skin without a look.</summary>
    public AnimatorController? GetFinishAnimatorController()
    {
        if (finishAnimationController is null) LoadFinishAnimationController(true);
        return finishAnimationController;
    }

    /// <summary>
    /// False unloads, and only then does the second argument matter. Loading replaces the field
    /// without releasing what it held, hence the null check in the getter.
    /// </summary>
    public void LoadAnimationController(bool load, bool unloadUnusedAssets = true)
    {
        if (load) animationController = Load(PlayLabel, scriptable?.animationControllerName);
        else Unload(PlayLabel, ref animationController, unloadUnusedAssets);
    }

    public void LoadFinishAnimationController(bool load, bool unloadUnusedAssets = true)
    {
        if (load) finishAnimationController = Load(FinishLabel, scriptable?.danceAnimationControllerName);
        else Unload(FinishLabel, ref finishAnimationController, unloadUnusedAssets);
    }

    /// <summary>Lets go of both controllers; answers whether either was loaded.</summary>
    internal bool UnloadControllers(bool unloadUnusedAssets)
    {
        // Read before unloading, which empties both fields; FreeAllSkins chooses how thorough a
        // collection to run by the answer.
        bool wasLoaded = animationController != null || finishAnimationController != null;
        LoadAnimationController(false, unloadUnusedAssets);
        LoadFinishAnimationController(false, unloadUnusedAssets);
        return wasLoaded;
    }

    private AnimatorController? Load(string label, string? resource)
    {
        // The field then stays null, so the getter tries again on its next call.
        if (resource is null) return null;

        PlatformLog.Info($"Loading {label} for {name} !");
        return Resources.Load<AnimatorController>(resource);
    }

    private void Unload(string label, ref AnimatorController? controller, bool unloadUnusedAssets)
    {
        if (controller is null) return;

        PlatformLog.Info($"Un-Loading {label} for {name} !");
        Assets.Release(controller);
        // FreeAllSkins passes false to release unused assets once after its loop instead of once
        // per controller.
        if (unloadUnusedAssets) Assets.ReleaseUnused();
        controller = null;
    }
}
