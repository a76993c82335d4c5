/*
 * Turns the given points into a ribbon in world space, with the same WorldPosition behind both
 * bounds and drawing.
 */
namespace Vinehop.Engine;

/// <summary>A line through given points.</summary>
public sealed class LineRenderer : RibbonRenderer
{
    private RibbonPoint[] ribbon = [];

    public Vector3[] Positions { get; set; } = new Vector3[2];

    /// <summary>If not, the positions are local to the object.</summary>
    public bool UseWorldSpace { get; set; } = true;

    public override Rect? Bounds
    {
        get
        {
            var extent = new Extent();
            for (int i = 0; i < Positions.Length; i++) extent.Add(WorldPosition(i), Radius);
            return extent.Rect;
        }
    }

    public void SetPosition(int index, Vector3 position) => Positions[index] = position;

    protected internal override void Draw(Painter painter)
    {
        // The array is kept between draws; Resize allocates only when the number of points has
        // changed.
        Array.Resize(ref ribbon, Positions.Length);
        // Width and colour follow the index, not the distance: three points get 0, 0.5 and 1
        // however they are spaced.
        for (int i = 0; i < ribbon.Length; i++) ribbon[i] = PointAt(WorldPosition(i), i / (ribbon.Length - 1f));
        painter.DrawRibbon(ribbon, Material);
    }

    private Vector2 WorldPosition(int index) =>
        UseWorldSpace ? Positions[index].XY : Vector2.Transform(Positions[index].XY, Transform.LocalToWorld2D);
}
