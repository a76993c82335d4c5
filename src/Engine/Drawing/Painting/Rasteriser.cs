using SkiaSharp;

namespace Vinehop.Engine;

/// <summary>One way of rasterising an artwork.</summary>
/// <param name="Alone">On a sheet of its own, whole and without a margin, as a shader needs it.</param>
internal readonly record struct RasterKey(Artwork Artwork, int Version, SKSizeI Size, SKColor Tint, bool Silhouette, bool Alone);

/// <summary>A raster in main memory, by handle, where the artwork's top left corner lies from the image's, and its ink.</summary>
internal readonly record struct Painting(nint Image, SKSizeI Size, Vector2 Offset, InkCells Ink);

/// <summary>
/// Paints artworks into pixels, leaving out the empty space around their ink. It paints on surfaces that it keeps, one for
/// each size class, so that painting again what was released makes no new objects.
/// </summary>
internal sealed class Rasteriser : IDisposable
{
    /// <summary>The transparent texels around a raster. Sampling into them is what smooths a sprite's edges.</summary>
    public const int Margin = 1;

    private const int SmallestScratchSide = 64;

    /// <summary>Larger rasters are painted on a surface of their own, rather than keep 4 bytes a pixel for the next.</summary>
    private const int MostScratchPixels = 1 << 20;

    private readonly Dictionary<SKSizeI, ScratchSurface> scratches = [];

    /// <summary>Paints on a surface of its own, on any thread.</summary>
    public static Painting PaintOnce(in RasterKey key)
    {
        using var scratch = new ScratchSurface(SurfaceSize(key));
        return Paint(key, scratch);
    }

    /// <summary>Paints on a kept surface. Not safe from two threads at once.</summary>
    public Painting Paint(in RasterKey key)
    {
        var size = SurfaceSize(key);
        var rounded = new SKSizeI(RoundedUp(size.Width), RoundedUp(size.Height));
        if (rounded.Width * rounded.Height > MostScratchPixels) return PaintOnce(key);

        if (!scratches.TryGetValue(rounded, out var scratch)) scratches[rounded] = scratch = new ScratchSurface(rounded);
        return Paint(key, scratch);
    }

    public void Dispose()
    {
        foreach (var scratch in scratches.Values) scratch.Dispose();
        scratches.Clear();
    }

    private static SKSizeI SurfaceSize(in RasterKey key)
    {
        int margin = key.Alone ? 0 : Margin;
        return new SKSizeI(key.Size.Width + 2 * margin, key.Size.Height + 2 * margin);
    }

    private static int RoundedUp(int side) => (int)uint.Max(SmallestScratchSide, BitOperations.RoundUpToPowerOf2((uint)side));

    private static Painting Paint(in RasterKey key, ScratchSurface scratch)
    {
        int margin = key.Alone ? 0 : Margin;
        var size = SurfaceSize(key);
        var canvas = scratch.Canvas;
        canvas.Save();
        canvas.ClipRect(SKRect.Create(size.Width, size.Height));
        canvas.Clear(SKColors.Transparent);
        key.Artwork.Paint(canvas, SKRect.Create(new SKPoint(margin, margin), key.Size));
        if (key.Silhouette) canvas.DrawColor(key.Tint, SKBlendMode.SrcIn);
        else if (key.Tint != SKColors.White) canvas.DrawColor(key.Tint, SKBlendMode.Modulate);
        canvas.Restore();

        var pixels = scratch.Pixels(out int stride);
        var kept = key.Alone ? SKRectI.Create(size) : InkOf(pixels, stride, size);
        var ink = key.Alone ? InkCells.Full : InkCells.Of(pixels, stride, kept);
        return new Painting(scratch.Copy(kept), kept.Size, new Vector2(margin - kept.Left, margin - kept.Top), ink);
    }

    private static SKRectI InkOf(ReadOnlySpan<uint> pixels, int stride, SKSizeI size)
    {
        var ink = new SKRectI(size.Width, size.Height, 0, 0);
        for (int y = 0; y < size.Height; y++)
        {
            var row = pixels.Slice(y * stride, size.Width);
            if (row.IndexOfAnyExcept(0u) is not (>= 0 and var first)) continue;

            int last = row.LastIndexOfAnyExcept(0u);
            ink = new SKRectI(Math.Min(ink.Left, first), Math.Min(ink.Top, y), Math.Max(ink.Right, last + 1), y + 1);
        }

        return ink.Width > 0 ? SKRectI.Inflate(ink, Margin, Margin) : SKRectI.Create(1, 1);
    }
}
