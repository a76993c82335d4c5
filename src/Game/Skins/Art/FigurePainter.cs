/*
 * Turns a figure's parts and a pose into an SVG sprite, by adding layers from back to front to one
 * Sketch. Frame and Portrait are the ways in; both create a painter and call Paint, which draws
 * either a standing body with limbs or a curled ball, and both of those share PaintHead. The
 * sketch only grows, so a painter serves for a single Paint. Limbs are curves from a point on the
 * body to the hand or foot that the pose gives.
 */
using System.Xml.Linq;

namespace Vinehop.Skins.Art;

/// <summary>Draws a figure in a pose.</summary>
public sealed class FigurePainter
{
    /// <summary>
    /// A frame reaches 200 units each way, so its 400 units become 200 pixels.
    /// </summary>
    private const float UnitsPerPixel = 2;

    /// <summary>Half the side of a frame. All frames are the same size, so they can replace each other in a UI image.</summary>
    private const float FrameExtent = 200;
    private const float PortraitExtent = 156;

    private const float BodyHalfHeight = 44;
    private const float BallRadius = 64;
    private const float CurledScale = 0.9f;
    /// <summary>
    /// The y of a standing foot, matching the default feet in Pose.
    /// </summary>
    private const float Ground = 120;

    private readonly Sketch sketch = new();
    private readonly Figure figure;
    private readonly Pose pose;

    private FigurePainter(Figure figure, Pose pose) => (this.figure, this.pose) = (figure, pose);

    /// <summary>A frame of animation, pivoted at the figure's centre. It is not painted until it is first shown.</summary>
    public static Sprite Frame(string name, Figure figure, Pose pose)
    {
        const float size = 2 * FrameExtent / UnitsPerPixel;
        return Sprite.FromSvg(name, new Vector2(size), pivot: new Vector2(0.5f), WriteSvg);

        // A new painter for each call, so that writing again starts from an empty sketch.
        string WriteSvg() => new FigurePainter(figure, pose).Paint().ToSvg(Vector2.Zero, FrameExtent, size);
    }

    /// <summary>The figure cropped closely to a square of so many pixels, for an icon.</summary>
    public static Sprite Portrait(Figure figure, Pose pose, int size) =>
        Sprite.FromSvg(figure.Name, new FigurePainter(figure, pose).Paint().ToSvg(new Vector2(0, -8), PortraitExtent, size));

    private Sketch Paint()
    {
        if (pose.Curled) PaintCurled();
        else PaintStretched();
        return sketch;
    }

    /// <summary>
    /// Shapes passed in one AddOutlined call share an outline beneath them all, so no ink line
    /// parts the limbs from the body. Within the call later shapes cover earlier ones, which hides
    /// the limbs' roots under the torso.
    /// </summary>
    private void PaintStretched()
    {
        var shoulder = figure.Girth - 12;
        var hip = figure.Girth * 0.45f;
        sketch.AddOutlined(OnBody(figure.Part("back")));
        sketch.AddOutlined(Sketch.Placed(figure.Part("tail"), BodyPoint(12 - figure.Girth, 24), pose.Lean + pose.Tail));
        sketch.AddOutlined(
            Leg(BodyPoint(hip, 28), pose.RightFoot, 1),
            Leg(BodyPoint(-hip, 28), pose.LeftFoot, -1),
            Arm(BodyPoint(shoulder, -22), pose.RightHand),
            Arm(BodyPoint(-shoulder, -22), pose.LeftHand),
            OnBody(figure.Part("body") ?? Torso()),
            OnBody(figure.Part("outfit")));
        PaintHead(1);

        // Raised hands would be lost behind large ears and hats.
        if (pose.LeftHand.Y < pose.Head.Y) sketch.AddOutlined(Hand(BodyPoint(-shoulder, -22), pose.LeftHand));
        // Y grows downwards, so a smaller Y is higher. Only the hand is painted again over the
        // head; its arm stays behind.
        if (pose.RightHand.Y < pose.Head.Y) sketch.AddOutlined(Hand(BodyPoint(shoulder, -22), pose.RightHand));
    }

    /// <summary>
    /// The ball is fixed at the origin: the pose's Body, Lean, Stretch and RightHand have no effect
    /// here, nor do the feet's Z values.
    /// </summary>
    private void PaintCurled()
    {
        sketch.AddOutlined(Sketch.Placed(figure.Part("tail"), new(-46, 30), pose.Tail, 0.62f, 0.62f));
        // The empty lip attribute asks Sketch.Add for a darker lower edge, and is removed before
        // the SVG is written.
        sketch.AddOutlined(Sketch.Shapes($"""<circle r="{BallRadius}" fill="{figure.Coat}" lip=""/>"""));
        PaintHead(CurledScale);
        sketch.AddOutlined(Foot(pose.LeftFoot, -50, 1), Foot(pose.RightFoot, -65, 1));
        sketch.AddOutlined(Arm(new(-44, 16), pose.LeftHand));
    }

    private void PaintHead(float scale)
    {
        XElement? OnHead(XElement? part) => Sketch.Placed(part, pose.Head, pose.Nod, scale, scale);

        sketch.AddOutlined(OnHead(figure.Part("ears")));
        sketch.AddOutlined(OnHead(figure.Part("head")));
        // Added without an outline, which would otherwise thicken every stroke of the eyes and
        // mouth with ink.
        sketch.Add(OnHead(Face.Draw(figure, pose)));
        sketch.AddOutlined(OnHead(figure.Part("front")));
    }

    /// <summary>
    /// The default body, drawn around its own origin for OnBody to move. It is widest at y 10,
    /// where it reaches the full girth each way.
    /// </summary>
    private XElement Torso()
    {
        var (w, h) = (figure.Girth, BodyHalfHeight);
        var belly = figure.Belly is { } colour ? $"""<ellipse cx="4" cy="6" rx="{w * 0.62f}" ry="28" fill="{colour}"/>""" : "";
        return Sketch.Shapes($"""
            <path d="M0 {-h}C{w * 0.8f} {-h} {w} -14 {w} 10C{w} 34 {w * 0.55f} {h} 0 {h}C{-w * 0.55f} {h} {-w} 34 {-w} 10
                     C{-w} -14 {-w * 0.8f} {-h} 0 {-h}Z" fill="{figure.Coat}"/>{belly}
            """);
    }

    private XElement Arm(Vector2 shoulder, Vector3 hand) =>
        new("g", Limb(shoulder, hand, figure.Arms, figure.LimbWidth), Hand(shoulder, hand));

    private XElement? Hand(Vector2 shoulder, Vector3 hand)
    {
        var shapes = figure.Part("hand") ?? Sketch.Shapes($"""<circle r="{figure.LimbWidth / 2 + 4}" fill="{figure.Hands}"/>""");
        return Sketch.Placed(shapes, End(hand), EndAngle(shoulder, hand));
    }

    private XElement Leg(Vector2 hip, Vector3 foot, int side)
    {
        // A foot on the ground stays flat and points outwards; any other follows its leg and points forwards.
        var angle = EndAngle(hip, foot);
        // Strictly within 3 units of the ground: a foot at 118 is planted, one at 117 is not.
        var planted = MathF.Abs(foot.Y - Ground) < 3;
        return new("g", Limb(hip, foot, figure.Legs, figure.LimbWidth + 2), Foot(foot, planted ? 0 : angle, planted ? side : 1));
    }

    /// <summary>
    /// A direction of -1 mirrors the shape, so toes drawn to the right point left. The mirroring
    /// applies before the turn.
    /// </summary>
    private XElement? Foot(Vector3 foot, float angle, int direction)
    {
        var size = figure.LimbWidth / 2;
        var shapes = figure.Part("foot")
            ?? Sketch.Shapes($"""<ellipse cx="6" rx="{size + 10}" ry="{size + 2}" fill="{figure.Feet}"/>""");
        return Sketch.Placed(shapes, End(foot), angle, direction);
    }

    /// <summary>
    /// The joint is a control point, which the curve only approaches: a Z of 10 bows the middle out
    /// by 5.
    /// </summary>
    private static XElement Limb(Vector2 start, Vector3 limb, string colour, float width)
    {
        var joint = Joint(start, limb);
        return Sketch.Shapes($"""
            <path d="M{start.X:0.#} {start.Y:0.#}Q{joint.X:0.#} {joint.Y:0.#} {limb.X:0.#} {limb.Y:0.#}"
                  stroke="{colour}" stroke-width="{width}"/>
            """);
    }

    private static Vector2 End(Vector3 limb) => new(limb.X, limb.Y);

    /// <summary>The control point of the limb's curve: its elbow or knee.</summary>
    private static Vector2 Joint(Vector2 start, Vector3 limb)
    {
        // Start and end must differ, as a zero vector normalises to NaN. For a limb pointing
        // straight down, a positive Z bows it to the left.
        var along = Vector2.Normalize(End(limb) - start);
        return (start + End(limb)) / 2 + new Vector2(-along.Y, along.X) * limb.Z;
    }

    /// <summary>The turn that makes a shape drawn pointing down continue the limb.</summary>
    private static float EndAngle(Vector2 start, Vector3 limb)
    {
        // The line from control point to end is the curve's direction where it ends. Straight down
        // gives 0 degrees, straight right gives -90.
        var direction = End(limb) - Joint(start, limb);
        return float.RadiansToDegrees(MathF.Atan2(-direction.X, direction.Y));
    }

    /// <summary>
    /// Width shrinks as height grows, keeping the area: a Stretch of 1.25 draws the body 0.8 as
    /// wide. Stretch must not be 0.
    /// </summary>
    private XElement? OnBody(XElement? part) => Sketch.Placed(part, pose.Body, pose.Lean, 1 / pose.Stretch, pose.Stretch);

    /// <summary>
    /// Repeats OnBody's scale, turn and shift for a single point, so limbs stay attached; change
    /// both together. With Body (0, 42), Stretch 1.25 and no lean, (10, 28) lands at (8, 77).
    /// </summary>
    private Vector2 BodyPoint(float x, float y) => pose.Body + Vector2.Transform(
        new Vector2(x / pose.Stretch, y * pose.Stretch), Matrix3x2.CreateRotation(float.DegreesToRadians(pose.Lean)));
}
