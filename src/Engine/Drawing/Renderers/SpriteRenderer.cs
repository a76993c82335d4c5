namespace Vinehop.Engine;

public enum SpriteDrawMode
{
    /// <summary>At the sprite's own size.</summary>
    Simple,

    /// <summary>At the renderer's size, stretching what is inside the sprite's border.</summary>
    Sliced,

    /// <summary>At the renderer's size, repeating what is inside the sprite's border.</summary>
    Tiled,
}

public enum TileMode
{
    /// <summary>Tiles keep their size and the last is cut off.</summary>
    Continuous,

    /// <summary>Tiles are stretched a little so that a whole number of them fits.</summary>
    Adaptive,
}

/// <summary>Shows a sprite with its pivot at the object's position.</summary>
public sealed class SpriteRenderer : Renderer
{
    [Authored] private Vector2? size;

    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }
    public SpriteDrawMode DrawMode { get; set; }
    public TileMode TileMode { get; set; }

    /// <summary>The local size when sliced or tiled; the sprite's own until it is set.</summary>
    [NotAuthored]
    public Vector2 Size
    {
        get => size ?? Sprite?.Size ?? Vector2.One;
        set => size = value;
    }

    /// <summary>A local-to-world matrix to draw with in place of the transform's, for smoothing that nothing else sees.</summary>
    [NotAuthored]
    public Matrix3x2? DrawnPose { get; set; }

    public override Rect? Bounds => Sprite is { } sprite ? LocalRect(sprite).Transformed(ToWorld()) : null;

    protected internal override void Draw(Painter painter)
    {
        if (Sprite is not { } sprite) return;

        const float UnitsPerPixel = 1 / Sprite.PixelsPerUnit;
        var rect = LocalRect(sprite);
        painter.Matrix = ToWorld();
        if (DrawMode == SpriteDrawMode.Simple) painter.DrawSprite(sprite, rect, Color, Material);
        else if (DrawMode == SpriteDrawMode.Sliced) painter.DrawSliced(sprite, rect, Color, Material, UnitsPerPixel);
        else painter.DrawTiled(sprite, rect, Color, Material, UnitsPerPixel, TileMode);
    }

    private Rect LocalRect(Sprite sprite)
    {
        var shown = DrawMode == SpriteDrawMode.Simple ? sprite.Size : Vector2.Abs(Size);
        return new Rect(-sprite.Pivot.X * shown.X, -sprite.Pivot.Y * shown.Y, shown.X, shown.Y);
    }

    private Matrix3x2 ToWorld() =>
        Matrix3x2.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1) * (DrawnPose ?? Transform.LocalToWorld2D);
}
