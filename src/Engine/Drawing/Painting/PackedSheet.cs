using SkiaSharp;

namespace Vinehop.Engine;

/// <summary>A texture on the graphics card that is filled with rasters, on shelves of similar height.</summary>
internal sealed class PackedSheet(GRContext gpu) : Sheet(new SKSizeI(Side, Side))
{
    private const int Side = 2048;
    private const int ShelfStep = 16;

    private readonly SKSurface surface = SKSurface.Create(gpu, budgeted: false, new SKImageInfo(Side, Side));
    private readonly SKPaint copy = new() { BlendMode = SKBlendMode.Src };
    private readonly List<SKRectI> freeShelfEnds = [];
    private SKImage? snapshot;
    private int usedHeight;

    public override SKImage Image => snapshot ??= surface.Snapshot();

    /// <summary>Whether a raster is small enough to share a sheet.</summary>
    public static bool Suits(SKImage raster) => raster.Width <= Side / 2 && raster.Height <= Side / 8;

    public bool TryAdd(SKImage raster, out SKPointI corner)
    {
        if (!TryReserve(raster.Width, raster.Height, out corner)) return false;

        // Drawing to a surface whose snapshot is still held would copy all of it.
        ReleaseSnapshot();
        surface.Canvas.DrawImage(raster, corner.X, corner.Y, SKSamplingOptions.Default, copy);
        return true;
    }

    public override void Dispose()
    {
        ReleaseSnapshot();
        copy.Dispose();
        surface.Dispose();
        base.Dispose();
    }

    private bool TryReserve(int width, int height, out SKPointI corner)
    {
        int shelfHeight = (height + ShelfStep - 1) / ShelfStep * ShelfStep;
        int index = freeShelfEnds.FindIndex(
            end => end.Width >= width && end.Height >= height && end.Height <= shelfHeight * 3 / 2);
        if (index < 0 && usedHeight + shelfHeight <= Side)
        {
            index = freeShelfEnds.Count;
            freeShelfEnds.Add(SKRectI.Create(0, usedHeight, Side, shelfHeight));
            usedHeight += shelfHeight;
        }

        corner = default;
        if (index < 0) return false;

        var free = freeShelfEnds[index];
        corner = free.Location;
        freeShelfEnds[index] = free with { Left = free.Left + width };
        return true;
    }

    private void ReleaseSnapshot()
    {
        ReleaseShaders();
        snapshot?.Dispose();
        snapshot = null;
    }
}
