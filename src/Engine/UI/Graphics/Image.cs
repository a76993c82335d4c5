using SkiaSharp;

namespace Vinehop.Engine;

/// <summary>A sprite, sliced if it has a border; without one, a plain rectangle with optionally rounded corners.</summary>
public sealed class Image : Graphic
{
    private static readonly Material Silhouette = new() { Silhouette = true };

    public Sprite? Sprite { get; set; }

    /// <summary>Fits the sprite into the rectangle instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>For a plain rectangle; half its shorter side or more makes a pill or a disc.</summary>
    public float CornerRadius { get; set; }

    /// <summary>The share that is drawn, from the left.</summary>
    public float FillAmount
    {
        get;
        set => field = value > 0 ? Math.Min(value, 1) : 0;
    } = 1;

    private protected override void Draw(Painter painter, Rect rect, in Look look)
    {
        if (Sprite == null) DrawPlain(painter, rect, look.Apply(WithMaterial(Color)));
        else DrawSprite(painter, Sprite, rect, look.Apply(Color), Material);
    }

    private protected override void DrawShadow(Painter painter, Rect rect, Color color)
    {
        if (Sprite == null) DrawPlain(painter, rect, color);
        else DrawSprite(painter, Sprite, rect, color, Silhouette);
    }

    private void DrawPlain(Painter painter, Rect rect, Color color)
    {
        if (FillAmount == 0 || !painter.Sees(rect)) return;

        // A filling bar starts as its two round ends, so that it keeps its shape all the way.
        float radius = Math.Min(CornerRadius, Math.Min(rect.Width, rect.Height) / 2);
        float width = float.Lerp(2 * radius, rect.Width, FillAmount);
        if (radius <= 0) painter.FillRect(rect with { Width = width }, color);
        else painter.BeginCanvas().DrawRoundRect(SKRect.Create(rect.X, -rect.Max.Y, width, rect.Height), radius, radius, Paint(color));
    }

    private void DrawSprite(Painter painter, Sprite sprite, Rect rect, Color color, Material? material)
    {
        if (PreserveAspect)
            rect = Rect.Around(rect.Center, sprite.Size * Math.Min(rect.Width / sprite.Size.X, rect.Height / sprite.Size.Y));

        if (FillAmount < 1) painter.PushClip(rect with { Width = rect.Width * FillAmount });
        if (sprite.Border == default) painter.DrawSprite(sprite, rect, color, material);
        else painter.DrawSliced(sprite, rect, color, material);
        if (FillAmount < 1) painter.PopClip();
    }
}
