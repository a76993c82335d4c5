using SkiaSharp;

namespace Vinehop.Engine;

/// <summary>An artwork's pixels: where they start on their sheet, how many they are, and the part that is stored.</summary>
internal readonly record struct Raster(Sheet Sheet, Vector2 Origin, Vector2 Size, SKRect Stored);

/// <summary>One way of rasterising an artwork.</summary>
/// <param name="Alone">On a sheet of its own and without a margin, as a shader needs it.</param>
internal readonly record struct RasterKey(Artwork Artwork, int Version, SKSizeI Size, SKColor Tint, bool Silhouette, bool Alone);

/// <summary>Keeps artworks rasterised at the sizes at which they are shown.</summary>
internal sealed class RasterCache(GRContext? gpu) : IDisposable
{
    /// <summary>The transparent texels around a raster. Sampling into them is what smooths a sprite's edges.</summary>
    public const int Margin = 1;

    private const int LongestSide = 4096;
    private const int ShortestSide = 8;
    private const int GreatestEnlargement = 8;

    // Scenery that the camera closes in on goes a little soft rather than being rasterised many screens large.
    private const float MostPixelsInFrames = 1.25f;
    private const int LeastPixelLimit = 640 * 640;

    /// <summary>Frames after which a sheet that nothing was drawn from is idle.</summary>
    private const int IdleAfter = 100;

    /// <summary>Idle sheets that were much used are kept up to this size, as they are likely to be wanted again.</summary>
    private const float IdlePixelsInFrames = 1.5f;

    private const int SweepInterval = 20;

    private readonly Dictionary<RasterKey, Raster> rasters = new(1024);
    private readonly List<Sheet> sheets = [];
    private PackedSheet? openSheet;
    private SKSizeI frameSize;
    private int frame;
    private int coarseness;

    /// <summary>Releases what has gone out of use. A raster that is wanted again comes back as it is drawn.</summary>
    public void BeginFrame(SKSizeI size)
    {
        frame++;
        frameSize = size;
        coarseness = Quality.Highest - Quality.Level;

        if (frame % SweepInterval == 0) Sweep();
    }

    /// <summary>
    /// The raster size for an artwork shown <paramref name="pixels"/> large. Sizes come in half octaves, so that a sprite
    /// that grows or squashes is rasterised a few times and not in every frame.
    /// </summary>
    public SKSizeI SizeFor(Artwork artwork, Vector2 pixels)
    {
        int x = HalfOctaves(pixels.X / artwork.Size.X), y = HalfOctaves(pixels.Y / artwork.Size.Y);
        if (Math.Abs(x - y) == 1) x = y = Math.Max(x, y);

        float limit = Math.Max(LeastPixelLimit, frameSize.Width * frameSize.Height * MostPixelsInFrames);
        for (int less = coarseness; ; less++)
        {
            var size = new SKSizeI(Side(artwork.Size.X, x - less), Side(artwork.Size.Y, y - less));
            if (size.Width * size.Height <= limit) return size;
        }

        static int HalfOctaves(float scale) =>
            (int)MathF.Ceiling(2 * MathF.Log2(Math.Clamp(scale, 1e-3f, GreatestEnlargement)) - 0.1f);

        static int Side(float authored, int halfOctaves) =>
            Math.Clamp((int)MathF.Round(authored * float.Exp2(halfOctaves / 2f)), ShortestSide, LongestSide);
    }

    public Raster Get(in RasterKey key)
    {
        if (!rasters.TryGetValue(key, out var raster)) rasters[key] = raster = Rasterise(key);
        raster.Sheet.MarkUsed(frame);
        return raster;
    }

    public void Dispose() => sheets.ForEach(sheet => sheet.Dispose());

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

    private Raster Rasterise(in RasterKey key)
    {
        int margin = key.Alone ? 0 : Margin;
        var info = new SKImageInfo(key.Size.Width + 2 * margin, key.Size.Height + 2 * margin);
        using var surface = SKSurface.Create(info);
        key.Artwork.Paint(surface.Canvas, SKRect.Create(new SKPoint(margin, margin), key.Size));
        if (key.Silhouette) surface.Canvas.DrawColor(key.Tint, SKBlendMode.SrcIn);
        else if (key.Tint != SKColors.White) surface.Canvas.DrawColor(key.Tint, SKBlendMode.Modulate);

        // The empty space around the ink is neither stored nor drawn.
        using var pixmap = surface.PeekPixels();
        var kept = key.Alone ? info.Rect : InkOf(pixmap);
        var (sheet, corner) = Store(surface.Snapshot(kept), key.Alone);
        var origin = new Vector2(corner.X + margin - kept.Left, corner.Y + margin - kept.Top);
        return new Raster(sheet, origin, new Vector2(key.Size.Width, key.Size.Height), SKRect.Create(corner, kept.Size));
    }

    private (Sheet Sheet, SKPointI Corner) Store(SKImage image, bool alone)
    {
        if (gpu is null) return (Keep(new SingleSheet(image)), default);

        using (image)
        {
            if (alone || !PackedSheet.Suits(image, frameSize))
                return (Keep(new SingleSheet(image.ToTextureImage(gpu))), default);

            SKPointI corner;
            while (openSheet is null || !openSheet.TryAdd(image, out corner)) openSheet = Keep(new PackedSheet(gpu, frameSize));
            return (openSheet, corner);
        }
    }

    private T Keep<T>(T sheet) where T : Sheet
    {
        sheets.Add(sheet);
        return sheet;
    }

    private void Sweep()
    {
        sheets.Sort(static (a, b) => a.FramesUsed.CompareTo(b.FramesUsed));
        float room = frameSize.Width * frameSize.Height * IdlePixelsInFrames;
        for (int i = sheets.Count - 1; i >= 0; i--)
        {
            // A full sheet is never wholly idle, so what is still shown from it moves to the open one.
            var sheet = sheets[i];
            if (sheet is PackedSheet ? sheet == openSheet : frame - sheet.LastUsed < IdleAfter) continue;

            if (sheet is SingleSheet single && single.Pixels <= room) room -= single.Pixels;
            else Release(sheet);
        }

        gpu?.PurgeUnlockedResources(scratchResourcesOnly: true);
    }

    private void Release(Sheet sheet)
    {
        foreach (var (key, raster) in rasters)
        {
            if (raster.Sheet == sheet) rasters.Remove(key);
        }

        sheets.Remove(sheet);
        sheet.Dispose();
    }
}
