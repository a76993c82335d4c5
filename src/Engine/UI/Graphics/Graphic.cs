using SkiaSharp;

namespace Vinehop.Engine;

/// <summary>Something that a canvas draws in the object's rectangle. An object has one at most.</summary>
public abstract class Graphic : UIElement
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Multiplies the colour; its shader and silhouette apply to sprites.</summary>
    public Material? Material { get; set; }

    /// <summary>A flat copy of the shape drawn under it: a drop shadow, or the lip of a button or panel.</summary>
    public Color ShadowColor { get; set; } = Color.Clear;

    public Vector2 ShadowOffset { get; set; } = new(0, -6);

    /// <summary>Reaches out around text or a plain rectangle, shadow included, to set it off from any background.</summary>
    public Color BackingColor { get; set; } = Color.Clear;

    public float BackingWidth { get; set; } = 12;

    /// <summary>Off, the pointer passes through it.</summary>
    public bool RaycastTarget { get; set; } = true;

    internal override bool TakesPointer => RaycastTarget;

    internal void Draw(Painter painter, in Look look)
    {
        if (!TryDrawPassing(painter, look)) DrawLayers(painter, look);
    }

    /// <summary>Draws the backing, the shadow and the graphic itself, in that order.</summary>
    private protected void DrawLayers(Painter painter, in Look look)
    {
        var rect = Rect;
        var shadowRect = ShadowOf(rect);
        var fade = Color.White with { A = Color.A };
        if (BackingColor.A > 0) DrawBacking(painter, rect, shadowRect, look.Apply(BackingColor * fade));
        if (ShadowColor.A > 0) DrawShadow(painter, shadowRect, look.Apply(ShadowColor * fade));
        if (Color.A > 0) Draw(painter, rect, look);
    }

    /// <summary>The app's one paint for shapes and text, set to fill in a colour and to reach so far beyond the edge.</summary>
    private protected static SKPaint Paint(Color color, float spread = 0)
    {
        var paint = App.State<State>().Paint;
        paint.Color = color.ToSkia();
        paint.Style = spread > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        paint.StrokeWidth = 2 * spread;
        return paint;
    }

    /// <summary>Where the shadow of what covers a rectangle falls; the rectangle itself when there is no shadow.</summary>
    private protected Rect ShadowOf(Rect rect) => ShadowColor.A > 0 ? new Rect(rect.Min + ShadowOffset, rect.Size) : rect;

    private protected Color WithMaterial(Color color) => Material == null ? color : color * Material.Color;

    private protected abstract void Draw(Painter painter, Rect rect, in Look look);

    /// <summary>
    /// Draws the graphic while part of its scale is passing (<see cref="Look.PassingScale"/>), if it has a cheaper way to
    /// than its layers.
    /// </summary>
    /// <returns>Whether it has drawn.</returns>
    private protected virtual bool TryDrawPassing(Painter painter, in Look look) => false;

    private protected abstract void DrawShadow(Painter painter, Rect rect, Color color);

    private protected virtual void DrawBacking(Painter painter, Rect rect, Rect shadowRect, Color color)
    {
    }

    private sealed class State : IDisposable
    {
        public readonly SKPaint Paint = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };

        public void Dispose() => Paint.Dispose();
    }
}
