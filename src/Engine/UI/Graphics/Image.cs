namespace Vinehop.Engine;

/// <summary>A sprite, sliced if it has a border; without one, a plain rectangle with optionally rounded corners.</summary>
public sealed class Image : Graphic
{
    private static readonly Material silhouette = new() { Silhouette = true };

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
        else DrawSprite(painter, Sprite, rect, color, silhouette);
    }

    private protected override void DrawBacking(Painter painter, Rect rect, Rect shadowRect, Color color)
    {
        if (Sprite != null) return;

        var both = Rect.Union(rect, shadowRect);
        var around = Rect.Around(both.Center, both.Size + new Vector2(2 * BackingWidth));
        painter.FillRounded(around, RadiusIn(rect) + BackingWidth, color);
    }

    private float RadiusIn(Rect rect) => Math.Min(CornerRadius, Math.Min(rect.Width, rect.Height) / 2);

    private void DrawPlain(Painter painter, Rect rect, Color color)
    {
        // A filling bar starts as its two round ends, so that it keeps its shape all the way.
        float radius = RadiusIn(rect);
        var filled = rect with { Width = float.Lerp(2 * radius, rect.Width, FillAmount) };
        if (FillAmount > 0) painter.FillRounded(filled, radius, color);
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
