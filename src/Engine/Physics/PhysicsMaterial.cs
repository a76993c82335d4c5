namespace Vinehop.Engine;

/// <summary>A surface. A contact takes the higher bounciness and the geometric mean of the frictions.</summary>
public sealed class PhysicsMaterial : Asset
{
    internal const float DefaultFriction = 0.4f;

    public float Friction { get; init; } = DefaultFriction;

    /// <summary>The share of the approach speed that a bounce gives back; above 1 it adds speed.</summary>
    public float Bounciness { get; init; }
}
