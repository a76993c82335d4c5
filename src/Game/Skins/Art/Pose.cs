namespace Vinehop.Skins.Art;

/// <summary>
/// Where the parts of a figure are at one moment, in drawing units: 200 to a world unit, y down, origin at the
/// figure's centre. Angles are degrees, clockwise. The defaults are a figure standing at ease.
/// </summary>
[Authored]
public sealed record Pose
{
    public Vector2 Body { get; set; } = new(0, 42);
    public float Lean { get; set; }

    /// <summary>Above 1 the body is taller and thinner, below 1 it is squashed.</summary>
    public float Stretch { get; set; } = 1;

    public Vector2 Head { get; set; } = new(2, -42);
    public float Nod { get; set; }
    public float Tail { get; set; }

    // A limb is the position of its hand or foot, and in Z how far its middle bows out to the side.
    public Vector3 LeftHand { get; set; } = new(-58, 62, 10);
    public Vector3 RightHand { get; set; } = new(58, 62, -10);
    public Vector3 LeftFoot { get; set; } = new(-22, 120, 0);
    public Vector3 RightFoot { get; set; } = new(22, 120, 0);

    public Eyes Eyes { get; set; }
    public Mouth Mouth { get; set; }

    /// <summary>The body is curled up into a ball.</summary>
    public bool Curled { get; set; }

    /// <summary>The pose part of the way to <paramref name="next"/>; the expression changes half-way.</summary>
    public Pose Towards(Pose next, float amount) => (amount < 0.5f ? this : next) with
    {
        Body = Vector2.Lerp(Body, next.Body, amount),
        Lean = float.Lerp(Lean, next.Lean, amount),
        Stretch = float.Lerp(Stretch, next.Stretch, amount),
        Head = Vector2.Lerp(Head, next.Head, amount),
        Nod = float.Lerp(Nod, next.Nod, amount),
        Tail = float.Lerp(Tail, next.Tail, amount),
        LeftHand = Vector3.Lerp(LeftHand, next.LeftHand, amount),
        RightHand = Vector3.Lerp(RightHand, next.RightHand, amount),
        LeftFoot = Vector3.Lerp(LeftFoot, next.LeftFoot, amount),
        RightFoot = Vector3.Lerp(RightFoot, next.RightFoot, amount),
    };
}

public enum Eyes { Open, Wide, Keen, Happy, Squeezed }

public enum Mouth { Smile, Grin, Gasp, Grit }
