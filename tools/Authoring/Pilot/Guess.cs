namespace Vinehop.Authoring;

/// <summary>The figure in the autopilot's imagination: a point, free or on a stiff rope.</summary>
internal struct Guess
{
    public Vector2 Position;
    public Vector2 Velocity;
    public Anchor? Hook;
    public float RopeLength;

    /// <summary>Seconds since the look that this guess set out from.</summary>
    public float Age;

    /// <summary>Seconds since the last release kick.</summary>
    public float SinceKick;

    /// <summary>Seconds since the last press or release.</summary>
    public float SinceAction;

    public Outcome? Outcome;
}
