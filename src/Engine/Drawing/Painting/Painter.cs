using SkiaSharp;

namespace Vinehop.Engine;

/// <summary>Draws for renderers, in world units, and for overlays, in screen units. The y axis points up in both.</summary>
public sealed partial class Painter : IDisposable
{
    private static readonly Matrix3x2 FlipY = Matrix3x2.CreateScale(1, -1);

    private readonly TriangleBatch batch = new();
    private readonly SKPaint imagePaint = new();
    private readonly SKPaint shaderPaint = new();
    private readonly RasterCache rasters;
    private readonly GRContext? gpu;

    // On the CPU, Skia copies an image many times faster than it fills textured or tinted triangles.
    private readonly bool onCpu;

    private Matrix3x2 view;
    private Matrix3x2 toPixels;
    private Rect viewport;

    internal Painter(GRContext? gpu, bool isLive)
    {
        rasters = new RasterCache(gpu, isLive);
        this.gpu = gpu;
        onCpu = gpu is null;
    }

    /// <summary>Takes the coordinates given to the drawing methods to world or screen units.</summary>
    public Matrix3x2 Matrix
    {
        get;
        set
        {
            field = value;
            toPixels = value * view;
        }
    }

    /// <summary>How many pixels a unit of each local axis covers.</summary>
    public Vector2 PixelsPerUnit =>
        new(new Vector2(toPixels.M11, toPixels.M12).Length(), new Vector2(toPixels.M21, toPixels.M22).Length());

    public void FillRect(Rect rect, Color color) => Draw(BlankArtwork.Instance, rect, color, null);

    /// <summary>Fills a rectangle whose corners have a radius of at most half its shorter side.</summary>
    public void FillRounded(Rect rect, float radius, Color color)
    {
        var columns = Slices.Stretched(rect.X, rect.Width, 2 * radius, 0.5f, 0.5f);
        var rows = Slices.Stretched(rect.Y, rect.Height, 2 * radius, 0.5f, 0.5f);
        if (radius > 0) Draw(DiscArtwork.Instance, rect, columns, rows, color, null);
        else FillRect(rect, color);
    }

    /// <summary>Stretches an image over a rectangle. Nothing is cached, so it suits pixels that keep changing.</summary>
    public void DrawTexture(ImageSource texture, Rect rect, Color color)
    {
        using var tint = Tint.Filter(color.ToSkia().WithAlpha(255), silhouette: false);
        imagePaint.Color = color.ToSkia();
        imagePaint.ColorFilter = tint;
        BeginCanvas().DrawImage(texture.Image, Flipped(rect), Bilinear.Sampling, imagePaint);
        imagePaint.ColorFilter = null;
    }

    /// <summary>
    /// The canvas itself, for text and paths, good until the painter's next call. It is set to <see cref="Matrix"/> but with
    /// y pointing down, as Skia expects: the point (x, y) is drawn at (x, -y).
    /// </summary>
    public SKCanvas BeginCanvas()
    {
        batch.Flush();
        batch.Canvas.SetMatrix((FlipY * toPixels).ToSkia());
        return batch.Canvas;
    }

    /// <summary>Confines drawing to a rectangle until <see cref="PopClip"/>.</summary>
    public void PushClip(Rect rect)
    {
        BeginCanvas().Save();
        batch.Canvas.ClipRect(Flipped(rect));
    }

    public void PopClip()
    {
        batch.Flush();
        batch.Canvas.Restore();
    }

    /// <summary>A blank picture that is kept where the frame is drawn, on the graphics card if it is drawn there.</summary>
    /// <returns>Null if no such picture can be had.</returns>
    internal SKSurface? NewPicture(SKSizeI size)
    {
        var info = new SKImageInfo(size.Width, size.Height);
        return gpu is null ? SKSurface.Create(info) : SKSurface.Create(gpu, budgeted: false, info);
    }

    /// <summary>
    /// Draws onto another canvas until <see cref="EndAside"/>, with a matrix from the drawing methods' coordinates to its
    /// pixels, whose y axis points down.
    /// </summary>
    internal Aside BeginAside(SKCanvas target, Matrix3x2 toPixels)
    {
        batch.Flush();
        var aside = new Aside(batch.Canvas, view, Matrix);
        batch.Canvas = target;
        view = Matrix3x2.Identity;
        Matrix = toPixels;
        return aside;
    }

    internal void EndAside(in Aside aside)
    {
        batch.Flush();
        batch.Canvas = aside.Canvas;
        view = aside.View;
        Matrix = aside.Matrix;
    }

    /// <summary>Stretches a picture over a rectangle, with no tint but an opacity.</summary>
    internal void DrawPicture(SKImage picture, Rect rect, float alpha)
    {
        imagePaint.Color = (Color.White with { A = alpha }).ToSkia();
        BeginCanvas().DrawImage(picture, Flipped(rect), Bilinear.Sampling, imagePaint);
    }

    /// <summary>Whether any of a rectangle, in the coordinates of <see cref="Matrix"/>, may be within the frame.</summary>
    public bool Sees(Rect rect) => rect.Transformed(toPixels).Overlaps(viewport);

    public void Dispose()
    {
        batch.Dispose();
        imagePaint.Dispose();
        shaderPaint.Dispose();
        rasters.Dispose();
    }

    internal void BeginFrame(SKSizeI size) => rasters.BeginFrame(size);

    /// <summary>Starts drawing so that <paramref name="shown"/> fills <paramref name="area"/> of the canvas.</summary>
    internal void Begin(SKCanvas canvas, SKRect area, Rect shown)
    {
        batch.Canvas = canvas;
        viewport = new Rect(area.Left, area.Top, area.Width, area.Height);
        view = Matrix3x2.CreateTranslation(-shown.X, -shown.Y)
            * Matrix3x2.CreateScale(area.Width / shown.Width, -area.Height / shown.Height)
            * Matrix3x2.CreateTranslation(area.Left, area.Bottom);
        Matrix = Matrix3x2.Identity;
    }

    internal void End()
    {
        batch.Flush();
        batch.Canvas.ResetMatrix();
    }

    /// <summary>Where the painter drew before it drew aside.</summary>
    internal readonly record struct Aside(SKCanvas Canvas, Matrix3x2 View, Matrix3x2 Matrix);

    private static SKRect Flipped(Rect rect) => SKRect.Create(rect.X, -rect.Y - rect.Height, rect.Width, rect.Height);

    private static SKColor Tinted(Color color, Material? material) =>
        (material is null ? color : color * material.Color).ToSkia();
}
