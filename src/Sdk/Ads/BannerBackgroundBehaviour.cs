/*
 * Finds the scene's banner background component on demand and switches its image on or off.
 */
namespace Korvex.Services.Monetization.Ads;

/// <summary>Shows an image behind the banner.</summary>
public sealed class BannerBackgroundBehaviour : Component
{
    public Image? Background;

    public static BannerBackgroundBehaviour? Instance
    {
        get
        {
            var state = App.State<State>();
            // The found component is kept app-wide and looked up again once it no longer exists,
            // for instance after a scene change.
            return state._instance.Exists() ? state._instance : state._instance = Scenes.Find<BannerBackgroundBehaviour>();
        }
    }

    public void SetActive(bool status)
    {
        if (Background.Exists()) Background.SceneObject.SetActive(status);
        else PlatformLog.Error("BannerBackgroundBehaviour : You forgot to link the Background image");
    }

    protected override void OnCreate()
    {
        // Hiding the image deactivates its whole object, which would take this component down with
        // it.
        if (Background?.SceneObject == SceneObject)
            PlatformLog.Warning("BannerBackgroundBehaviour : Do not use the same object to host the Background Image");
    }

    private sealed class State
    {
        public BannerBackgroundBehaviour? _instance;
    }
}
