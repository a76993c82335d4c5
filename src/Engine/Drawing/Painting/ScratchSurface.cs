using SkiaSharp;

namespace Vinehop.Engine;

/// <summary>A surface in main memory that rasters are painted on, one after another, from its top left corner.</summary>
internal sealed class ScratchSurface : IDisposable
{
    private readonly SKSurface surface;
    private readonly SKPixmap pixmap = new();

    public ScratchSurface(SKSizeI size)
    {
        surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height))
            ?? throw new InvalidOperationException($"No surface of {size.Width} x {size.Height} pixels can be made.");
        Canvas = surface.Canvas;
    }

    public SKCanvas Canvas { get; }

    /// <summary>The pixels, <paramref name="stride"/> to a row. Looked up each time, as a copy that was taken may have moved them.</summary>
    public ReadOnlySpan<uint> Pixels(out int stride)
    {
        surface.PeekPixels(pixmap);
        stride = pixmap.RowBytes / sizeof(uint);
        return pixmap.GetPixelSpan<uint>();
    }

    /// <summary>An image of part of the pixels, which is the caller's to release.</summary>
    public nint Copy(SKRectI part) => SkiaNative.Snapshot(surface, part);

    public void Dispose()
    {
        pixmap.Dispose();
        surface.Dispose();
    }
}
