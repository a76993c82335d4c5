namespace Vinehop.Authoring;

/// <summary>A hook as the autopilot sees it: still, or heading for a point of its path, where it is taken to stay.</summary>
/// <param name="Seconds">How long it keeps its velocity.</param>
/// <param name="Waits">Whether it sets off only when the rope takes it.</param>
internal readonly record struct Anchor(Vector2 Position, Vector2 Velocity = default, float Seconds = 0, bool Waits = false)
{
    /// <param name="drift">How the hook has moved since the last frame.</param>
    public static Anchor Of(Target hook, Vector2 drift)
    {
        var position = hook.Transform.Position2D;
        if (hook.GetComponent<TargetMover>() is not { } mover) return new Anchor(position);

        var stops = mover.pathsPositions;
        if (drift == Vector2.Zero)
        {
            bool waits = mover.waitForHook && Vector2.Distance(position, stops[0].Position2D) <= 2 * mover.minProximity;
            return waits ? Towards(stops[1]) with { Waits = true } : new Anchor(position);
        }

        var ahead = stops[0];
        foreach (var stop in stops)
        {
            if (Alignment(stop) > Alignment(ahead)) ahead = stop;
        }

        return Towards(ahead);

        float Alignment(Transform stop) => Vector2.Dot((stop.Position2D - position).Normalized(), drift);

        Anchor Towards(Transform stop)
        {
            var way = stop.Position2D - position;
            return new Anchor(position, way.Normalized() * mover.speed, way.Length() / mover.speed);
        }
    }

    public Anchor After(float seconds) => Waits || Seconds <= 0
        ? this
        : new Anchor(Position + Velocity * Math.Min(seconds, Seconds), seconds < Seconds ? Velocity : default, Seconds - seconds);
}
