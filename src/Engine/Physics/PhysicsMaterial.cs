namespace Vinehop.Engine;

/// <summary>
/// A surface. A contact takes the higher bounciness, the lower <see cref="MostRebound"/> and the geometric mean of the
/// frictions.
/// </summary>
public sealed class PhysicsMaterial : Asset
{
    internal const float DefaultFriction = 0.4f;

    public float Friction { get; init; } = DefaultFriction;

    /// <summary>The share of the approach speed that a bounce gives back; above 1 it adds speed.</summary>
    public float Bounciness { get; init; }

    /// <summary>
    /// Units a second: the fastest that a bounce sends anything away along the surface's normal. A bounciness above 1 needs
    /// one, or a body that bounces on the spot goes higher each time, without end.
    /// </summary>
    public float MostRebound { get; init; } = float.PositiveInfinity;

    /// <summary>A copy that bounces otherwise, and keeps every other property.</summary>
    public PhysicsMaterial WithBounciness(float bounciness) =>
        new() { Friction = Friction, Bounciness = bounciness, MostRebound = MostRebound };
}
