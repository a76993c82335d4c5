using nkast.Aether.Physics2D.Collision.Shapes;

namespace Vinehop.Engine;

/// <summary>A solid or trigger shape. It moves with its object's <see cref="Engine.Body"/>, or else its transform.</summary>
public abstract class Collider : Component
{
    /// <summary>Keeps a shape valid while its object is scaled to nothing.</summary>
    private protected const float SmallestExtent = 0.01f;

    private PhysicsProxy? proxy;

    private protected Collider()
    {
    }

    /// <summary>The shape's centre, in the object's own units.</summary>
    public Vector2 Offset { get; set => Reshape(ref field, value); }

    /// <summary>A trigger reports overlaps and stops nothing.</summary>
    public bool IsTrigger { get; set => Reshape(ref field, value); }

    public PhysicsMaterial? Material { get; set => Reshape(ref field, value); }

    public Body? Body => GetComponent<Body>();

    internal abstract IEnumerable<Shape> CreateShapes(Vector2 scale);

    /// <summary>A surface that adds speed at every bounce, without a limit, would throw a body higher each time, for ever.</summary>
    protected internal override void OnValidate()
    {
        if (Material is { Bounciness: > 1, MostRebound: float.PositiveInfinity } material)
            throw new ContentException($"{material.Path ?? SceneObject.Name}: a bounciness above 1 needs a mostRebound");
    }

    protected override void OnEnable() => proxy = PhysicsWorld.Current.Join(this);

    protected override void OnDisable() => proxy = PhysicsWorld.Current.Leave(this, proxy!);

    /// <summary>A collider that rested while its object was inactive leaves when it is destroyed.</summary>
    protected override void OnDestroy()
    {
        if (proxy != null) PhysicsWorld.Current.Leave(this, proxy);
        proxy = null;
    }

    private protected void Reshape<T>(ref T field, T value)
    {
        field = value;
        proxy?.InvalidateShapes();
    }
}
