using Korvex.Services.Monetization;
using Vinehop.Foundation;

namespace Vinehop;

/// <summary>The gameplay scene's hub: the way to its managers, and the actions that belong to no one level.</summary>
public sealed class GameManager : Component
{
    private const int FrameRate = 60;

    /// <summary>How far a border's trigger lies outside its object, in the object's own units.</summary>
    private const float BorderTriggerOffset = 0.6f;

    public Camera camera = null!;

    /// <summary>How far outside the view the borders sit, as a fraction of the half-view.</summary>
    public float percentageBorderMargin = 0.05f;

    public PlayerController playerPrefab = null!;
    public LevelsManager levelManager = null!;
    public AnalyticsManager analyticsManager = null!;
    public UIManager uiManager = null!;
    public ShopManager shopManager = null!;
    public ColorChanger colorChanger = null!;
    public AchievementManager achievementManager = null!;
    public Patcher patcher = null!;
    public AdsManagerOld adsManagerOld = null!;
    public ModeManager modeManager = null!;

    public enum BorderPosition
    {
        Top,
        Bot,
        Left,
        Right,
    }

    /// <summary>The live hub. Code that can run before the gameplay scene is loaded tests it with <c>Exists()</c>.</summary>
    public static GameManager Instance => Shared.Instance!;

    /// <summary>The camera's view in world units, as it was when the hub was created.</summary>
    public static Vector2 cameraSize => Shared.CameraSize;

    /// <summary>Whether the game stands still, for the pause screen or for an ad.</summary>
    public bool IsPaused => Time.Scale == 0;

    private static State Shared => App.State<State>();

    public void Pause() => Extensions.SetTimeScale(0);

    public void UnPause() => Extensions.SetTimeScale(1);

    /// <summary>Lets time run again, unless the player has paused while the ad or its reward was slow to come.</summary>
    public void ResumeAfterAd()
    {
        if (!uiManager.pauseCanvas.ActiveSelf) UnPause();
    }

    /// <summary>Leaves the level that is being played.</summary>
    public void GoHome()
    {
        UnPause();
        levelManager.UnloadLevel();
        adsManagerOld.ShowEndGameDisplay();
        RaceGhostsManager.Instance?.StopRace();
    }

    /// <summary>Stops the game for a rewarded ad. Watched to its reward, it ends the level as if it had been finished.</summary>
    public void SkipLevel()
    {
        var button = uiManager.skipButtonAnimator.Require<Button>();
        var figure = PlayerController.player;
        button.Interactable = false;
        Pause();

        string placement = levelManager.gameMode == LevelsManager.GameMode.Challenge ? "SkipChallenge" : "Skip";
        adsManagerOld.StartRewarded(placement, Skip).Finally(Resume);

        void Skip()
        {
            // A reward can trail the ad's close, and by then the player may have finished or left this level.
            if (!figure.Exists() || figure.finished) return;

            // Reported first: the end screen moves on to the next level, which may be sampled differently.
            analyticsManager.SendEnd(withSkip: true);
            uiManager.ShowEndGame();
            Resume();
        }

        void Resume()
        {
            button.Interactable = true;
            ResumeAfterAd();
        }
    }

    public void Free() => FreeMemory(null);

    /// <summary>Releases the assets that nothing uses any more, then runs the action.</summary>
    public void FreeMemory(Action? action)
    {
        PlatformLog.Info($"Memory System: {Platform.Device.SystemMemoryMb}Mb");
        PlatformLog.Info($"Memory Graphics: {Platform.Device.GraphicsMemoryMb}Mb");
        PlatformLog.Info("Memory: Starting to free...");

        var release = Assets.ReleaseUnused();
        Extensions.Wait(this, () => release.IsDone, () =>
        {
            PlatformLog.Info("Memory: Done freeing...");
            action?.Invoke();
        });
    }

    /// <summary>Scales a border object to span one side of the view and puts it just outside that side.</summary>
    public void PlaceGO(SceneObject obj, BorderPosition position)
    {
        var outwards = position switch
        {
            BorderPosition.Top => Vector2.UnitY,
            BorderPosition.Bot => -Vector2.UnitY,
            BorderPosition.Left => -Vector2.UnitX,
            _ => Vector2.UnitX,
        };
        var fit = cameraSize / obj.Require<SpriteRenderer>().Sprite!.Size;

        obj.Transform.LocalScale = new Vector3(outwards.X == 0 ? fit.X : fit.Y);
        obj.Require<BoxCollider>().Offset = outwards * BorderTriggerOffset;
        obj.Transform.Position = camera.Transform.Position + (outwards * cameraSize / 2 * (1 + percentageBorderMargin)).WithZ(0);
    }

    protected override void OnCreate()
    {
        App.Current.TargetFrameRate = FrameRate;
        if (Instance.Exists())
        {
            Destroy();
            return;
        }

        Shared.Instance = this;
        patcher.PatchAntiCheatData();
        PlaceBorders();
    }

    protected override void OnStart() => MonetizationManager.Instance.InterstitialClosed += ResumeAfterInterstitial;

    protected override void OnDestroy() => MonetizationManager.Instance.InterstitialClosed -= ResumeAfterInterstitial;

    private void ResumeAfterInterstitial(string? error)
    {
        if (string.IsNullOrEmpty(error)) ResumeAfterAd();
    }

    /// <summary>There is no top border: the figure may fly above the view.</summary>
    private void PlaceBorders()
    {
        Shared.CameraSize = new Vector2(camera.Aspect, 1) * 2 * camera.OrthographicSize;
        PlaceGO(Border("Bottom"), BorderPosition.Bot);
        PlaceGO(Border("Left"), BorderPosition.Left);
        PlaceGO(Border("Right"), BorderPosition.Right);

        SceneObject Border(string side) => camera.Transform.Find(LevelObjects.CameraLimits + side)!.SceneObject;
    }

    private sealed class State
    {
        public GameManager? Instance;
        public Vector2 CameraSize;
    }
}
