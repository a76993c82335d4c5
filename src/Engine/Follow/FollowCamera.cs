namespace Vinehop.Engine;

/// <summary>Moves its camera smoothly after the middle of its targets. Without a target it stays where it is.</summary>
public sealed class FollowCamera : Component
{
    private readonly List<Transform> targets = [];
    private Vector2 velocity;
    private Vector2? lastFocus;

    /// <summary>The follow camera on the main camera's object.</summary>
    public static FollowCamera Instance => Camera.Main!.Require<FollowCamera>();

    public Camera Camera => Require<Camera>();

    /// <summary>Seconds by which the camera trails its targets, on each axis.</summary>
    public Vector2 Smoothness { get; set; } = new(0.15f);

    public CameraLimits Limits { get; set; } = new();

    public ForwardFocus ForwardFocus { get; set; } = new();

    /// <summary>
    /// World units that the view keeps between its targets and its top and bottom edges, whatever the limits and the
    /// smoothing; null lets targets leave the view.
    /// </summary>
    public float? Margin { get; set; }

    /// <summary>After animation has posed the targets, before whatever follows the camera.</summary>
    protected internal override int UpdateOrder => -10;

    public void AddTarget(Transform target)
    {
        targets.Add(target);
        lastFocus = null;
    }

    public void RemoveTarget(Transform target)
    {
        targets.Remove(target);
        lastFocus = null;
    }

    public void RemoveAllTargets() => targets.Clear();

    public void MoveInstantly(Vector2 position)
    {
        Transform.Position2D = position;
        velocity = default;
    }

    protected override void OnLateUpdate()
    {
        targets.RemoveAll(static target => target.IsDestroyed);
        if (targets.Count == 0 || Time.Delta == 0) return;

        var focus = Vector2.Zero;
        var (lowest, highest) = (float.MaxValue, float.MinValue);
        foreach (var target in targets)
        {
            var point = target.Position2D;
            focus += point / targets.Count;
            (lowest, highest) = (Math.Min(lowest, point.Y), Math.Max(highest, point.Y));
        }

        float speed = (focus.X - (lastFocus ?? focus).X) / Time.Delta;
        lastFocus = focus;

        // Real time, so that the camera keeps up with a zoom during slow motion.
        float seconds = Time.RealDelta;
        var halfView = new Vector2(Camera.Aspect, 1) * Camera.OrthographicSize;
        focus.X += ForwardFocus.Advance(speed, seconds) * halfView.X;

        // Confining the goal instead of the result lets the camera ease into a limit.
        var (position, goal) = (Transform.Position2D, Limits.Confine(focus, halfView));
        Transform.Position2D = new Vector2(
            Smoothing.Damp(position.X, goal.X, ref velocity.X, Smoothness.X, seconds),
            KeepInView(Smoothing.Damp(position.Y, goal.Y, ref velocity.Y, Smoothness.Y, seconds), lowest, highest, halfView.Y));
    }

    private float KeepInView(float y, float lowest, float highest, float halfHeight)
    {
        if (Margin is not { } margin) return y;

        float reach = halfHeight - margin;
        float kept = y < highest - reach ? highest - reach : y > lowest + reach ? lowest + reach : y;

        // Held by a target, the camera has no speed of its own to carry on with once it lets go.
        if (kept != y) velocity.Y = 0;
        return kept;
    }
}
