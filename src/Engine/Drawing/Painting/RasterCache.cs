using SkiaSharp;

namespace Vinehop.Engine;

/// <summary>An artwork's pixels: where they start on their sheet, and how many they are.</summary>
internal readonly record struct Raster(Sheet Sheet, Vector2 Origin, Vector2 Size);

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

    /// <summary>Frames after which a sheet that nothing was drawn from is released.</summary>
    private const int Lifetime = 100;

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
        raster.Sheet.LastUsed = frame;
        return raster;
    }

    public void Dispose() => sheets.ForEach(sheet => sheet.Dispose());

    private Raster Rasterise(in RasterKey key)
    {
        int margin = key.Alone ? 0 : Margin;
        using var surface = SKSurface.Create(new SKImageInfo(key.Size.Width + 2 * margin, key.Size.Height + 2 * margin));
        key.Artwork.Paint(surface.Canvas, SKRect.Create(new SKPoint(margin, margin), key.Size));
        if (key.Silhouette) surface.Canvas.DrawColor(key.Tint, SKBlendMode.SrcIn);
        else if (key.Tint != SKColors.White) surface.Canvas.DrawColor(key.Tint, SKBlendMode.Modulate);

        var (sheet, corner) = Store(surface.Snapshot(), key.Alone);
        return new Raster(sheet, new Vector2(corner.X + margin, corner.Y + margin), new Vector2(key.Size.Width, key.Size.Height));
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
        foreach (var (key, raster) in rasters)
        {
            if (IsSpent(raster.Sheet)) rasters.Remove(key);
        }

        for (int i = sheets.Count - 1; i >= 0; i--)
        {
            if (!IsSpent(sheets[i])) continue;

            sheets[i].Dispose();
            sheets.RemoveAt(i);
        }

        gpu?.PurgeUnlockedResources(scratchResourcesOnly: true);
    }

    // A full sheet is never wholly out of use, so what is still shown from it moves to the open one.
    private bool IsSpent(Sheet sheet) => sheet is PackedSheet ? sheet != openSheet : frame - sheet.LastUsed >= Lifetime;
}
