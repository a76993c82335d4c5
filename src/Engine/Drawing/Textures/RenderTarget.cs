using SkiaSharp;

namespace Vinehop.Engine;

/// <summary>An image that is drawn into. Dispose of it to release it.</summary>
public sealed class RenderTarget : ImageSource, IDisposable
{
    private readonly SKSurface surface;

    /// <summary>A transparent target in main memory.</summary>
    public RenderTarget(int width, int height)
        : this(width, height, gpu: null)
    {
    }

    internal RenderTarget(int width, int height, GRContext? gpu)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        (Width, Height) = (width, height);
        var info = new SKImageInfo(width, height);
        surface = gpu is null ? SKSurface.Create(info) : SKSurface.Create(gpu, budgeted: false, info);
    }

    public override int Width { get; }
    public override int Height { get; }

    /// <summary>The canvas to draw on, in pixels from the top left. Ask for it anew for each drawing.</summary>
    public SKCanvas Canvas
    {
        get
        {
            Invalidate();
            return surface.Canvas;
        }
    }

    /// <summary>A target for a moment's use, in a <c>using</c> statement.</summary>
    public static RenderTarget Temporary(int width, int height) => new(width, height);

    public void Clear(Color color) => Canvas.Clear(color.ToSkia());

    /// <summary>Replaces the contents with <paramref name="source"/>, stretched to fit and drawn through the material.</summary>
    public void Blit(ImageSource source, Material? material = null)
    {
        using var paint = new SKPaint { BlendMode = SKBlendMode.Src, Shader = source.Sampler };
        if (material is not null)
        {
            material.ApplyShader(paint, source.Sampler.Handle);
            using var tint = Tint.Filter(material.Color.ToSkia(), material.Silhouette);
            paint.ColorFilter = tint;
        }

        var canvas = Canvas;
        canvas.Save();
        canvas.SetMatrix(SKMatrix.CreateScaleTranslation(Width, -Height, 0, Height));
        canvas.DrawPaint(paint);
        canvas.Restore();
    }

    /// <summary>Reads all pixels back into a new texture.</summary>
    public Texture ToTexture()
    {
        var texture = new Texture(Width, Height);
        texture.ReadPixels(this, new Rect(0, 0, Width, Height));
        return texture;
    }

    public void Dispose()
    {
        Invalidate();
        surface.Dispose();
    }

    private protected override SKImage Snapshot() => surface.Snapshot();
}
