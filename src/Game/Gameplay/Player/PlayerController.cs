using Korvex.Services.Monetization;
using Vinehop.Foundation;

namespace Vinehop;

/// <summary>
/// The player's figure: it appears, swings, dies and appears again until it finishes. With a <see cref="balancingHook"/> it is
/// only decoration, and hangs there. This file holds its life; the rope and the finish have their own.
/// </summary>
public sealed partial class PlayerController : Component
{
    /// <summary>A free figure below or to the left of this coordinate has left the level.</summary>
    private const float WorldEdge = -10;

    /// <summary>Where a figure waits to appear. The camera follows it there as far as the start of the level.</summary>
    private static readonly Vector2 waitingOffset = new(-1000, 0);

    public ParticleEmitter spawnFX = null!;

    /// <summary>The share of the spawn effect's playback time after which the figure appears.</summary>
    public float timeToSpawn = 0.75f;

    /// <summary>Seconds of real time.</summary>
    public float growthDuration = 0.25f;

    public PlayerAnimationController animationController = null!;
    public PlayerGhostController ghostController = null!;

    /// <summary>Set only on the decorative figure.</summary>
    public Body? balancingHook;

    public int nbOfDeathBeforeSkip = 5;

    /// <summary>Degrees per second of spin for each unit per second along a surface.</summary>
    public float angularMultiplier = 1;

    private Body body = null!;
    private TrailRenderer trail = null!;
    private float initialScale;
    private bool canRespawn = true;

    /// <summary>The figure in play; null between levels.</summary>
    public static PlayerController? player => App.State<State>().Player.OrNull();

    /// <summary>The camera that follows the figure; null until the first one has been made.</summary>
    public static Camera? camera => PlayerCamera.Shared.Follow?.Camera;

    public static ForwardFocus? forwardFocus => PlayerCamera.Shared.Follow?.ForwardFocus;

    public static float initialCameraZoom => PlayerCamera.Shared.InitialZoom;

    public static float initialBoundary => PlayerCamera.Shared.InitialBoundary;

    public static float initialForwardFocus => PlayerCamera.Shared.InitialFocus;

    public static float initialForwardFocusSmoothness => PlayerCamera.Shared.InitialSmoothness;

    public bool isReal => balancingHook == null;

    public Vector2 startingPos { get; private set; }

    /// <summary>False while the figure waits to appear.</summary>
    public bool canGrap { get; private set; }

    public int deathCount { get; private set; }

    public Vector2 Velocity => body.Velocity;

    private static GameManager Hub => GameManager.Instance;

    private bool IsOutsideWorld => Transform.Position is { X: < WorldEdge } or { Y: < WorldEdge };

    /// <summary>Starts the level again from its spawn point.</summary>
    public void Respawn(bool countDeath)
    {
        if (finished) return;

        bool counts = countDeath && Hub.levelManager.gameMode != LevelsManager.GameMode.Race;
        if (counts && MonetizationManager.Instance.IsInterstitialReady) StartOverAfterAd();
        else StartOver(counts);
    }

    protected override void OnValidate() => nbOfDeathBeforeSkip = Math.Max(nbOfDeathBeforeSkip, 1);

    protected override void OnCreate()
    {
        body = Require<Body>();
        joint = Require<SpringJoint>();
        trail = Transform.Find("Trail")!.Require<TrailRenderer>();

        // At the top of the scene the rope is neither turned nor scaled with the figure.
        ropeSprite.SetParent(null);
        ApplySkin();

        // The menu's figure takes its hook at once: taken a frame later, the menu's first frame showed it with no rope.
        if (isReal) EnterLevel();
        else Grab();
    }

    protected override void OnStart() => ApplySkin();

    protected override void OnUpdate()
    {
        if (isReal)
        {
            HideSpentEffects();
            if (!canGrap || finished || Hub.IsPaused || !Hub.uiManager.inGameCanvas.ActiveSelf) return;

            RefreshClosestTarget();
            DrawFinishArrow();
            if (!IsHooked && IsOutsideWorld)
            {
                Respawn(countDeath: true);
                return;
            }

            ReadPointer();
        }

        DrawRope();
    }

    protected override void OnDestroy()
    {
        ropeSprite.SceneObject.Destroy();
        if (isReal) DropAppearance();
    }

    protected override void OnCollisionBegin(Collision collision)
    {
        if (!finished) animationController.SetState(PlayerState.Roll, force: false);

        // The bounce has been resolved by now, so a figure that is still going down did not land on top.
        if (collision.Other.Name != LevelObjects.Finish) Spin(collision);
        else if (Velocity.Y >= 0) TestFinish(collision);
    }

    protected override void OnCollisionStay(Collision collision)
    {
        if (finished) return;

        if (collision.Other.Name == LevelObjects.Finish) TestFinish(collision);
        else Spin(collision);
    }

    protected override void OnTriggerBegin(Collider other)
    {
        if (isReal && other.Name == LevelObjects.ForceFinish) Finish(null, isForced: false);
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!isReal || IsHooked || !canRespawn) return;
        if (!other.Name.StartsWith(LevelObjects.CameraLimits, StringComparison.Ordinal)) return;

        canRespawn = false;
        Respawn(countDeath: true);
    }

    /// <summary>Until a skin has been selected the figure keeps its template's look.</summary>
    private void ApplySkin() => Extensions.Wait(
        this,
        () => Hub.shopManager.selected?.scriptable != null,
        () => animationController.animator.Controller = Hub.shopManager.selected!.GetAnimatorController());

    private void EnterLevel()
    {
        player?.SceneObject.Destroy();
        startingPos = Scenes.Find(LevelsManager.currentSpawnName)?.Transform.Position2D ?? default;
        Hub.uiManager.pauseButton.SetActive(true);
        initialScale = Transform.LocalScale.X;
        PrepareAppearance();
        Spawn();
        ghostController.Spawn();

        PlayerCamera.Shared.Track(Transform);
        targets.AddRange(Scenes.FindAll<Target>());
        finishLine = Scenes.Find<FinishScript>()!.Require<SpriteRenderer>();
        App.State<State>().Player = this;
        Hub.uiManager.HideSkipButton();
    }

    /// <summary>Apart from <see cref="Respawn"/>, whose every call would otherwise make this step's closure.</summary>
    private void StartOverAfterAd()
    {
        Hub.Pause();
        Hub.adsManagerOld.ShowInterstitial().Finally(Hub.UnPause).Finally(this.Guarded(() => StartOver(true))).Done();
    }

    private void StartOver(bool countDeath)
    {
        if (countDeath && ++deathCount >= nbOfDeathBeforeSkip) OfferSkip();
        Hub.analyticsManager.SendRespawn(Hub.uiManager.progressBar.FillAmount);
        Spawn();
    }

    /// <summary>Without an ad to watch, the offer is put off until the next death.</summary>
    private void OfferSkip()
    {
        if (MonetizationManager.Instance.IsRewardedReady) Hub.uiManager.ShowSkipButton();
        else deathCount = nbOfDeathBeforeSkip - 1;
    }

    private void Spawn()
    {
        Ungrab();
        Hub.analyticsManager.SendStart();
        Hub.uiManager.ResetProgressBar();

        // The player may have paused in the very frame in which the figure fell due.
        if (!Hub.IsPaused) Extensions.SetTimeScale(1);

        canGrap = false;
        ShedTrail();
        Transform.Position2D = startingPos + waitingOffset;
        body.Type = BodyType.Kinematic;

        PlaySpawnEffect();
    }

    private void Appear()
    {
        canGrap = true;
        canRespawn = true;
        body.Type = BodyType.Dynamic;
        Transform.Position2D = startingPos;
        Transform.Rotation = Quaternion.Identity;
        body.Velocity = default;
        body.AngularVelocity = 0;

        GrowIn();
        trail.Transform.LocalPosition = Vector3.Zero;
        trail.SceneObject.SetActive(true);
        animationController.SetState(PlayerState.Fall, force: true);
    }

    /// <summary>
    /// A press on a button belongs to the button. A release always lets go: with one touch to play, a swing that slid onto
    /// a button would otherwise hang on until the next press.
    /// </summary>
    private void ReadPointer()
    {
        if (Input.PointerReleased) Ungrab();
        else if (Input.PointerPressed && !Extensions.IsTouchOverUIObject(EventSystem.Current)) Grab();
    }

    /// <summary>Turns the figure as if it rolled along the surface.</summary>
    private void Spin(Collision collision)
    {
        if (collision.Point is not { Normal: var normal }) return;

        float alongSurface = Math.Abs(Vector2.Dot(Velocity, new Vector2(normal.Y, -normal.X)));
        body.AngularVelocity = (Velocity.X > 0 ? -1 : 1) * alongSurface * angularMultiplier;
    }

    private sealed class State
    {
        public PlayerController? Player;
    }
}
