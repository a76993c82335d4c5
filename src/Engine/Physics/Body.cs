using NativeBody = nkast.Aether.Physics2D.Dynamics.Body;

namespace Vinehop.Engine;

/// <summary>Puts its object under physics. Setting the transform's position or rotation leaves the other alone.</summary>
public sealed class Body : Component
{
    /// <summary>Units per second squared, downwards.</summary>
    public const float Gravity = 9.81f;

    private PhysicsProxy? proxy;

    public BodyType Type { get; set => Configure(ref field, value); } = BodyType.Dynamic;

    public float Mass { get; set => Configure(ref field, value); } = 1;

    public float GravityScale { get; set; } = 1;

    public float AngularDamping { get; set => Configure(ref field, value); } = 0.05f;

    /// <summary>Units per second. A body forgets its motion when it is deactivated.</summary>
    [NotAuthored]
    public Vector2 Velocity
    {
        get => Native?.LinearVelocity.FromNative() ?? default;
        set => Native?.LinearVelocity = value.ToNative();
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    [NotAuthored]
    public float AngularVelocity
    {
        get => float.RadiansToDegrees(Native?.AngularVelocity ?? 0);
        set => Native?.AngularVelocity = float.DegreesToRadians(value);
    }

    /// <summary>Joins on first use, so that a neighbour's creation notice can already set the body in motion.</summary>
    internal NativeBody? Native => Enabled && SceneObject.IsActive && !IsDestroyed ? Joined().Synced() : null;

    /// <summary>Pushes throughout the next physics step.</summary>
    public void AddForce(Vector2 force) => Native?.ApplyForce(force.ToNative());

    /// <summary>Changes the velocity at once, by the impulse over the mass.</summary>
    public void AddImpulse(Vector2 impulse) => Native?.ApplyLinearImpulse(impulse.ToNative());

    protected override void OnEnable() => proxy = PhysicsWorld.Current.Join(this);

    protected override void OnDisable() => proxy = PhysicsWorld.Current.Leave(this, proxy!);

    /// <summary>A body that rested while its object was inactive leaves when it is destroyed.</summary>
    protected override void OnDestroy()
    {
        if (proxy != null) PhysicsWorld.Current.Leave(this, proxy);
        proxy = null;
    }

    private PhysicsProxy Joined() => proxy is { IsResting: false } ? proxy : proxy = PhysicsWorld.Current.Join(this);

    private void Configure<T>(ref T field, T value)
    {
        field = value;
        proxy?.InvalidateMotion();
    }
}
