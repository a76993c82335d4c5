using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Vinehop.Engine;

/// <summary>Holds a point of its object's body at a springy distance from the centre of another body.</summary>
public sealed class SpringJoint : Component
{
    private const float ShortestDistance = 0.01f;

    private DistanceJoint? joint;

    public Body? ConnectedBody { get; set; }

    /// <summary>The held point, in the object's own units.</summary>
    public Vector2 Anchor { get; set; }

    /// <summary>The length at rest.</summary>
    public float Distance { get; set; } = 1;

    /// <summary>Takes <see cref="Distance"/> from where the bodies are when they are joined.</summary>
    public bool AutoDistance { get; set; } = true;

    /// <summary>Stiffness, in oscillations per second.</summary>
    public float Frequency { get; set; } = 4;

    /// <summary>0 swings for ever; 1 settles without overshooting.</summary>
    public float DampingRatio { get; set; } = 0.5f;

    /// <summary>After every other component has had its say about this step.</summary>
    protected internal override int UpdateOrder => int.MaxValue;

    protected override void OnPhysicsStep()
    {
        var (own, other) = (GetComponent<Body>()?.Native, ConnectedBody.OrNull()?.Native);
        if (joint != null && (joint.BodyA != own || joint.BodyB != other)) Disconnect();
        if (own == null || other == null) return;

        var anchor = (Anchor * Transform.WorldScale.XY).ToNative();
        if (joint == null)
        {
            joint = new DistanceJoint(own, other, anchor, default) { CollideConnected = true };
            own.World.Add(joint);
            if (AutoDistance) Distance = joint.Length;
        }

        joint.LocalAnchorA = anchor;
        joint.Length = Math.Max(Distance, ShortestDistance);
        joint.Frequency = Frequency;
        joint.DampingRatio = DampingRatio;
    }

    protected override void OnDisable() => Disconnect();

    private void Disconnect()
    {
        // A body that left the world has taken its joints with it.
        if (joint is { BodyA.World: { } world, BodyB.World: not null }) world.Remove(joint);
        joint = null;
    }
}
