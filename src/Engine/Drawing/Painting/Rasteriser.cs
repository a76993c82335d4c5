using SkiaSharp;

namespace Vinehop.Engine;

/// <summary>One way of rasterising an artwork.</summary>
/// <param name="Alone">On a sheet of its own, whole and without a margin, as a shader needs it.</param>
internal readonly record struct RasterKey(Artwork Artwork, int Version, SKSizeI Size, SKColor Tint, bool Silhouette, bool Alone);

/// <summary>A raster in main memory, and where the artwork's top left corner lies from the image's.</summary>
internal readonly record struct Painting(SKImage Image, Vector2 Offset);

/// <summary>Paints artworks into pixels, leaving out the empty space around their ink.</summary>
internal static class Rasteriser
{
    /// <summary>The transparent texels around a raster. Sampling into them is what smooths a sprite's edges.</summary>
    public const int Margin = 1;

    public static Painting Paint(RasterKey key)
    {
        int margin = key.Alone ? 0 : Margin;
        var info = new SKImageInfo(key.Size.Width + 2 * margin, key.Size.Height + 2 * margin);
        using var surface = SKSurface.Create(info);
        key.Artwork.Paint(surface.Canvas, SKRect.Create(new SKPoint(margin, margin), key.Size));
        if (key.Silhouette) surface.Canvas.DrawColor(key.Tint, SKBlendMode.SrcIn);
        else if (key.Tint != SKColors.White) surface.Canvas.DrawColor(key.Tint, SKBlendMode.Modulate);

        using var pixmap = surface.PeekPixels();
        var kept = key.Alone ? info.Rect : InkOf(pixmap);
        return new Painting(surface.Snapshot(kept), new Vector2(margin - kept.Left, margin - kept.Top));
    }

    private static SKRectI InkOf(SKPixmap pixmap)
    {
        var pixels = pixmap.GetPixelSpan<uint>();
        var ink = new SKRectI(pixmap.Width, pixmap.Height, 0, 0);
        for (int y = 0; y < pixmap.Height; y++)
        {
            var row = pixels.Slice(y * pixmap.Width, pixmap.Width);
            if (row.IndexOfAnyExcept(0u) is not (>= 0 and var first)) continue;

            int last = row.LastIndexOfAnyExcept(0u);
            ink = new SKRectI(Math.Min(ink.Left, first), Math.Min(ink.Top, y), Math.Max(ink.Right, last + 1), y + 1);
        }

        return ink.Width > 0 ? SKRectI.Inflate(ink, Margin, Margin) : SKRectI.Create(1, 1);
    }
}
