namespace Vinehop.Engine;

/// <summary>A particle as it was born. Its later states are worked out from its age, so no time is spent on moving it.</summary>
internal readonly record struct Particle(
    double Birth, float Lifetime, Vector2 Origin, Vector2 Velocity, float Size, float Angle, float Spin, float Phase,
    Color Color, Sprite? Sprite)
{
    public Vector2 PositionAt(float age, Vector2 gravity, float drag)
    {
        if (drag < 0.01f) return Origin + Velocity * age + gravity * (age * age / 2);

        var terminalVelocity = gravity / drag;
        return Origin + terminalVelocity * age + (Velocity - terminalVelocity) * ((1 - MathF.Exp(-drag * age)) / drag);
    }
}

/// <summary>A number of particles emitted at once, a number of seconds into each cycle.</summary>
[Authored]
public sealed class ParticleBurst
{
    public float Time { get; set; }
    public int Count { get; set; }
}
