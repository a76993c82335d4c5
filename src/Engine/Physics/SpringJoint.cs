using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D.Dynamics.Joints;
using NativeBody = nkast.Aether.Physics2D.Dynamics.Body;
using NativeVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Vinehop.Engine;

/// <summary>Holds a point of its object's body at a springy distance from the centre of another body.</summary>
public sealed class SpringJoint : Component
{
    private const float ShortestDistance = 0.01f;

    private DistanceJoint? joint;

    /// <summary>A joint that has been taken out of the world, kept to be joined again: each grab would make one otherwise.</summary>
    private DistanceJoint? spare;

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
            joint = Join(own, other, anchor);
            if (AutoDistance) Distance = (joint.WorldAnchorB - joint.WorldAnchorA).Length();
        }

        joint.LocalAnchorA = anchor;
        joint.Length = Math.Max(Distance, ShortestDistance);
        joint.Frequency = Frequency;
        joint.DampingRatio = DampingRatio;
    }

    // The joint is made ahead, so that the first grab of a level does not allocate in the middle of play: as the object is
    // made, even while this is disabled, or else as this is enabled.
    protected override void OnCreate() => MakeSpare();

    protected override void OnEnable() => MakeSpare();

    protected override void OnDisable() => Disconnect();

    private void Disconnect()
    {
        // A body that left the world has taken its joints with it.
        if (joint is { BodyA.World: { } world, BodyB.World: not null }) world.Remove(joint);
        spare = joint is { World: null } ? joint : spare;
        joint = null;
    }

    private void MakeSpare()
    {
        if (joint == null && GetComponent<Body>()?.Native is { } own) spare ??= new DistanceJoint(own, own, default, default);
    }

    /// <summary>
    /// Joins the bodies with the spare joint, or a new one. The world links a joint to its bodies when it is added, so a spare
    /// can be moved to others; only its remembered impulse is cleared, so that it starts as a new one would.
    /// </summary>
    private DistanceJoint Join(NativeBody own, NativeBody other, NativeVector anchor)
    {
        var joined = spare ?? new DistanceJoint(own, other, anchor, default);
        spare = null;
        joined.CollideConnected = true;
        SetBodyA(joined, own);
        SetBodyB(joined, other);
        joined.LocalAnchorA = anchor;
        joined.LocalAnchorB = default;
        Impulse(joined) = 0;
        own.World.Add(joined);
        return joined;
    }

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "set_BodyA")]
    private static extern void SetBodyA(Joint joint, NativeBody body);

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "set_BodyB")]
    private static extern void SetBodyB(Joint joint, NativeBody body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_impulse")]
    private static extern ref float Impulse(DistanceJoint joint);
}
