namespace Vinehop;

/// <summary>Chooses the figure's pose and the way it faces from its rope and its motion.</summary>
public sealed class PlayerAnimationController : Component
{
    private const string StateParameter = "State";

    /// <summary>A value that no transition asks for, so that the finish animation is entered only once.</summary>
    private const int NoState = 9999;

    /// <summary>The speed up to which a hanging figure counts as still.</summary>
    public float hookedStoppedSpeedThreshold = 0.1f;

    /// <summary>Seconds between two changes from the grabbing pose to a swinging one.</summary>
    public float hookAnimationDuration = 0.5f;

    /// <summary>Seconds between two unforced changes.</summary>
    public float minCooldownBetweenAnimations = 0.2f;

    public Animator animator = null!;
    public SpriteRenderer renderer = null!;

    private PlayerController controller = null!;
    private float hookTime;
    private float switchTime;

    public PlayerState currentState { get; private set; } = PlayerState.Roll;

    public void SetState(PlayerState state, bool force)
    {
        if (state == currentState) return;
        if (!force && Time.Game - switchTime < minCooldownBetweenAnimations) return;
        if (!force && (currentState, state) is (PlayerState.Roll, PlayerState.Fall)) return;

        if ((currentState, state) is (PlayerState.Hook, PlayerState.HookFast or PlayerState.HookSlow))
        {
            if (Time.Game - hookTime < hookAnimationDuration) return;
            hookTime = Time.Game;
        }

        switchTime = Time.Game;
        currentState = state;
        animator.SetInteger(StateParameter, (int)state);
        if (state == PlayerState.Finished) animator.NextFrame(() => animator.SetInteger(StateParameter, NoState));
    }

    protected override void OnCreate() => controller = Require<PlayerController>();

    protected override void OnUpdate()
    {
        var velocity = controller.Velocity;
        if (controller.HookedBody is not { } hook)
        {
            renderer.FlipX = velocity.X < 0;
            return;
        }

        // Above the hook the figure is upside down, so left and right change places.
        var fromHook = Transform.Position2D - hook.Transform.Position2D;
        bool hanging = fromHook.Y <= 0;
        bool flipped = hanging ? velocity.X < 0 : velocity.X > 0;
        renderer.FlipX = flipped;

        bool still = hanging && velocity.Length() <= hookedStoppedSpeedThreshold;
        bool fast = fromHook.X > 0 ? flipped : !flipped;
        SetState(still ? PlayerState.HookStopped : fast ? PlayerState.HookFast : PlayerState.HookSlow, force: false);
    }
}
