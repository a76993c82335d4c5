namespace Vinehop.Engine;

internal enum ContactPhase
{
    Begin,
    Stay,
    End,
}

/// <summary>Where two colliders touch. The normal points away from the other collider.</summary>
public readonly record struct ContactPoint(Vector2 Position, Vector2 Normal);

/// <summary>A contact as one of its two objects sees it. One that ends has no point.</summary>
public readonly record struct Collision(Collider Other, ContactPoint? Point);
