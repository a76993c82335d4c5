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

    private const int LongestSide = 2560;
    private const int ShortestSide = 8;
    private const int GreatestEnlargement = 8;
    private const long LeastBudget = 48 << 20;
    private const int BudgetInFrames = 20;
    private const int MostRasters = 8192;

    private readonly Dictionary<RasterKey, Raster> rasters = [];
    private readonly List<Sheet> sheets = [];
    private PackedSheet? openSheet;
    private long bytes;
    private int coarseness;

    /// <summary>Starts afresh once the rasters outgrow their budget; those still shown come back as they are drawn.</summary>
    public void BeginFrame(SKSizeI frame)
    {
        coarseness = Quality.Highest - Quality.Level;
        long budget = Math.Max(LeastBudget, 4L * frame.Width * frame.Height * BudgetInFrames);
        if (bytes > budget || rasters.Count > MostRasters) Clear();
    }

    /// <summary>
    /// The raster size for an artwork shown <paramref name="pixels"/> large. Sizes come in half octaves, so that a sprite
    /// that grows or squashes is rasterised a few times and not in every frame.
    /// </summary>
    public SKSizeI SizeFor(Artwork artwork, Vector2 pixels)
    {
        int x = HalfOctaves(pixels.X / artwork.Size.X), y = HalfOctaves(pixels.Y / artwork.Size.Y);
        if (Math.Abs(x - y) == 1) x = y = Math.Max(x, y);
        return new SKSizeI(Side(artwork.Size.X, x), Side(artwork.Size.Y, y));

        static int HalfOctaves(float scale) =>
            (int)MathF.Ceiling(2 * MathF.Log2(Math.Clamp(scale, 1e-3f, GreatestEnlargement)) - 0.1f);
    }

    public Raster Get(in RasterKey key)
    {
        if (!rasters.TryGetValue(key, out var raster)) rasters[key] = raster = Rasterise(key);
        return raster;
    }

    public void Dispose() => Clear();

    private int Side(float authored, int halfOctaves) =>
        Math.Clamp((int)MathF.Round(authored * float.Exp2((halfOctaves - coarseness) / 2f)), ShortestSide, LongestSide);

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
            if (alone || !PackedSheet.Suits(image)) return (Keep(new SingleSheet(image.ToTextureImage(gpu))), default);

            SKPointI corner;
            while (openSheet is null || !openSheet.TryAdd(image, out corner)) openSheet = Keep(new PackedSheet(gpu));
            return (openSheet, corner);
        }
    }

    private T Keep<T>(T sheet) where T : Sheet
    {
        sheets.Add(sheet);
        bytes += sheet.Bytes;
        return sheet;
    }

    private void Clear()
    {
        foreach (var sheet in sheets) sheet.Dispose();
        sheets.Clear();
        rasters.Clear();
        (openSheet, bytes) = (null, 0);
        gpu?.PurgeUnlockedResources(scratchResourcesOnly: true);
    }
}
