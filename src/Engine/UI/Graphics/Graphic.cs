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

    /// <summary>Off, the pointer passes through it.</summary>
    public bool RaycastTarget { get; set; } = true;

    internal override bool TakesPointer => RaycastTarget;

    internal void Draw(Painter painter, in Look look)
    {
        var rect = Rect;
        if (ShadowColor.A > 0)
        {
            var shadow = look.Apply(ShadowColor with { A = ShadowColor.A * Color.A });
            DrawShadow(painter, new Rect(rect.Min + ShadowOffset, rect.Size), shadow);
        }

        if (Color.A > 0) Draw(painter, rect, look);
    }

    /// <summary>The app's one paint for shapes and text, set to a colour.</summary>
    private protected static SKPaint Paint(Color color)
    {
        var paint = App.State<State>().Paint;
        paint.Color = color.ToSkia();
        return paint;
    }

    private protected Color WithMaterial(Color color) => Material == null ? color : color * Material.Color;

    private protected abstract void Draw(Painter painter, Rect rect, in Look look);

    private protected abstract void DrawShadow(Painter painter, Rect rect, Color color);

    private sealed class State : IDisposable
    {
        public readonly SKPaint Paint = new() { IsAntialias = true };

        public void Dispose() => Paint.Dispose();
    }
}
