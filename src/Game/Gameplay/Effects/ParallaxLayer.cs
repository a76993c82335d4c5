namespace Vinehop;

/// <summary>A repeating strip of scenery that slides past more slowly than the level, and so seems further away.</summary>
public sealed class ParallaxLayer : Component
{
    /// <summary>0 is fixed in the world like the level; 1 is so far away that it never moves on the screen.</summary>
    public float Distance { get; set; }

    /// <summary>
    /// The edge of the view that the strip never uncovers, for a strip whose pivot is on its outer edge: 1 the top, -1 the
    /// bottom, 0 neither. However far the camera goes, nothing shows beyond it.
    /// </summary>
    public int CoveredEdge { get; set; }

    private Vector2 origin;
    private float period;

    protected override void OnCreate()
    {
        origin = Transform.Position2D;
        period = Require<SpriteRenderer>().Sprite!.Size.X * Transform.WorldScale.X;
    }

    protected override void OnLateUpdate()
    {
        var camera = Camera.Main!;
        var center = camera.Transform.Position2D;
        var position = origin + center * Distance;

        // Jumping by whole repeats cannot be seen, and keeps the strip in front of the camera.
        position.X += MathF.Round((center.X - position.X) / period) * period;
        position.Y = Cover(position.Y, center.Y + CoveredEdge * camera.OrthographicSize);
        Transform.Position2D = position;
    }

    private float Cover(float y, float viewEdge) => CoveredEdge switch
    {
        > 0 => Math.Max(y, viewEdge),
        < 0 => Math.Min(y, viewEdge),
        _ => y,
    };
}
