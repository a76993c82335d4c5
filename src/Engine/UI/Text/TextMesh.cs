/*
 * Draws a string in world space through a TextLayout of its own, measured in pixels and scaled
 * down to world units. Bounds and Draw both reach the layout through the Layout property, which
 * first brings it up to date with the present text and font size.
 */
using SkiaSharp;

namespace Vinehop.Engine;

/// <summary>Text centred on an object in the world, sorted among the sprites. It needs no canvas.</summary>
public sealed class TextMesh : Renderer
{
    private const float LineHeight = 1.2f;

    private readonly TextLayout layout = new();
    private SKPaint? paint;

    public string Text { get; set; } = "";

    /// <summary>In pixels of art.</summary>
    public float FontSize { get; set; } = 48;

    public Color Color { get; set; } = Color.White;

    /// <summary>
    /// Empty text has no bounds, and the layout isn't touched for it.
    /// </summary>
    public override Rect? Bounds => Text.Length == 0 ? null : Rect.Around(Vector2.Zero, Layout.Size).Transformed(PixelsToWorld);

    private Matrix3x2 PixelsToWorld => Matrix3x2.CreateScale(1 / Sprite.PixelsPerUnit) * Transform.LocalToWorld2D;

    private TextLayout Layout
    {
        get
        {
            // In a box of zero size, centring puts each line at minus half its width, so the text
            // surrounds the origin as Bounds expects.
            layout.Update(new TextRequest(
                Text, Vector2.Zero, FontSize, new TextStyle(Bold: true), ReadTags: false, Wrap: false, ShrinkToFit: false,
                LineHeight, TextAlignment.Center));
            return layout;
        }
    }

    protected internal override void Draw(Painter painter)
    {
        paint ??= new SKPaint { IsAntialias = true };
        paint.Color = (Color * (Material?.Color ?? Color.White)).ToSkia();
        painter.Matrix = PixelsToWorld;
        foreach (var run in Layout.Runs) painter.BeginCanvas().DrawText(run.Blob, 0, 0, paint);
    }

    /// <summary>
    /// The text blobs and the paint hold native memory, so they are released here.
    /// </summary>
    protected override void OnDestroy()
    {
        layout.Dispose();
        paint?.Dispose();
    }
}
