using System.Diagnostics.CodeAnalysis;
using SkiaSharp;

namespace Vinehop.Engine;

/// <summary>Text in a rectangle. It is laid out again only when the text, a setting or the rectangle's size changes.</summary>
/// <remarks>
/// While an entrance or a press scales it, it is drawn from a picture of itself at the size that it comes to: painting large
/// glyphs, outlines and shadows anew at each size costs far more than stretching the picture does.
/// </remarks>
public sealed class Label : Graphic
{
    /// <summary>Below this, a passing scale leaves nothing to see.</summary>
    private const float SmallestPassingScale = 0.01f;

    /// <summary>How far the pixels per unit may drift, from rounding in the matrices, before the picture is made again.</summary>
    private const float DensityTolerance = 0.02f;

    private const int LargestPicture = 2048;

    private readonly TextLayout layout = new();
    private SKImage? picture;
    private Rect pictureArea;
    private float pictureDensity;
    private PictureKey pictureKey;

    public Label() => RaycastTarget = false;

    [AllowNull]
    public string Text
    {
        get;
        set => field = value ?? "";
    } = "";

    public float FontSize { get; set; } = 48;

    /// <summary>Off, the medium cut is used, which suits running text.</summary>
    public bool Bold { get; set; } = true;

    public bool AllCaps { get; set; }

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>Breaks lines that are wider than the rectangle.</summary>
    public bool Wrap { get; set; }

    /// <summary>Lowers the font size until the text fits the rectangle.</summary>
    public bool ShrinkToFit { get; set; }

    /// <summary>As a multiple of the font size.</summary>
    public float LineHeight { get; set; } = 1.2f;

    /// <inheritdoc cref="Engine.RichText"/>
    public bool RichText { get; set; } = true;

    /// <summary>The space that the text takes at the rectangle's present size.</summary>
    public Vector2 TextSize => Layout.Size;

    private TextLayout Layout
    {
        get
        {
            var style = new TextStyle(Bold, AllCaps);
            layout.Update(new TextRequest(Text, Rect.Size, FontSize, style, RichText, Wrap, ShrinkToFit, LineHeight, Alignment));
            return layout;
        }
    }

    protected override void OnDestroy()
    {
        layout.Dispose();
        picture?.Dispose();
    }

    private protected override void Draw(Painter painter, Rect rect, in Look look)
    {
        var canvas = painter.BeginCanvas();
        foreach (var run in Layout.Runs)
        {
            var color = run.Style.Color is { } tagged ? tagged with { A = tagged.A * Color.A } : Color;
            Draw(canvas, run, rect, look.Apply(WithMaterial(color)));
        }
    }

    private protected override void DrawShadow(Painter painter, Rect rect, Color color)
    {
        var canvas = painter.BeginCanvas();
        foreach (var run in Layout.Runs) Draw(canvas, run, rect, color);
    }

    private protected override void DrawBacking(Painter painter, Rect rect, Rect shadowRect, Color color)
    {
        var canvas = painter.BeginCanvas();
        foreach (var run in Layout.Runs)
        {
            Draw(canvas, run, rect, color, BackingWidth);
            if (shadowRect != rect) Draw(canvas, run, shadowRect, color, BackingWidth);
        }
    }

    private protected override bool TryDrawPassing(Painter painter, in Look look)
    {
        // Drawn at rest, the label lets its picture go until it is scaled again.
        if (look.PassingScale == 1)
        {
            ForgetPicture();
            return false;
        }

        var placed = Layout;
        if (look.PassingScale < SmallestPassingScale || placed.Runs.IsEmpty) return true;

        // The pixels per unit that the label comes to once the passing part of its scale has gone.
        var pixels = painter.PixelsPerUnit / look.PassingScale;
        float density = MathF.Max(pixels.X, pixels.Y);
        if (!float.IsFinite(density) || density <= 0) return false;

        var key = new PictureKey(
            painter, placed.Version, Color, ShadowColor, ShadowOffset, BackingColor, BackingWidth, Material?.Color,
            look.Brightness, look.Greyed);
        if (picture is null || key != pictureKey || MathF.Abs(density / pictureDensity - 1) > DensityTolerance)
        {
            ForgetPicture();
            if (!TryPaintPicture(painter, look, density)) return false;

            (pictureKey, pictureDensity) = (key, density);
        }

        painter.DrawPicture(picture!, pictureArea, look.Alpha);
        return true;
    }

    private static void Draw(SKCanvas canvas, in TextRun run, Rect rect, Color color, float spread = 0)
    {
        var paint = Paint(color with { A = color.A * run.Style.Alpha }, spread);
        canvas.DrawText(run.Blob, rect.X, -rect.Max.Y, paint);
    }

    private bool TryPaintPicture(Painter painter, in Look look, float density)
    {
        var ink = InkArea(density);
        var size = new SKSizeI((int)MathF.Ceiling(ink.Width * density), (int)MathF.Ceiling(ink.Height * density));
        if (size.Width is <= 0 or > LargestPicture || size.Height is <= 0 or > LargestPicture) return false;

        using var surface = painter.NewPicture(size);
        if (surface is null) return false;

        surface.Canvas.Clear(SKColors.Transparent);
        var aside = painter.BeginAside(
            surface.Canvas, Matrix3x2.CreateTranslation(-ink.X, -ink.Max.Y) * Matrix3x2.CreateScale(density, -density));
        DrawLayers(painter, look with { Alpha = 1, PassingScale = 1 });
        painter.EndAside(aside);

        picture = surface.Snapshot();
        var covered = new Vector2(size.Width, size.Height) / density;
        pictureArea = new Rect(ink.X, ink.Max.Y - covered.Y, covered.X, covered.Y);
        return true;
    }

    /// <summary>What the glyphs, their shadow and their backing may cover, with a pixel to spare for smoothing.</summary>
    private Rect InkArea(float density)
    {
        var rect = Rect;
        var ink = SKRect.Empty;
        foreach (var run in layout.Runs)
        {
            var bounds = run.Blob.Bounds;
            bounds.Offset(rect.X, -rect.Max.Y);
            ink = ink.IsEmpty ? bounds : SKRect.Union(ink, bounds);
        }

        // Back from Skia's y axis, which points down, to the label's.
        var glyphs = Rect.FromCorners(new Vector2(ink.Left, -ink.Bottom), new Vector2(ink.Right, -ink.Top));
        var covered = Rect.Union(glyphs, ShadowOf(glyphs));
        var reach = new Vector2((BackingColor.A > 0 ? BackingWidth : 0) + 1 / density);
        return Rect.FromCorners(covered.Min - reach, covered.Max + reach);
    }

    private void ForgetPicture()
    {
        picture?.Dispose();
        picture = null;
    }

    /// <summary>
    /// Everything besides the size that the picture of the label shows, and the painter whose card it is kept on, since a
    /// screenshot's painter draws on the CPU beside the window's.
    /// </summary>
    private readonly record struct PictureKey(
        Painter Painter, int Layout, Color Color, Color Shadow, Vector2 ShadowOffset, Color Backing, float BackingWidth,
        Color? Tint, float Brightness, bool Greyed);
}
