using SkiaSharp;

namespace Vinehop.Engine;

/// <summary>A texture on the graphics card that is filled with rasters, on shelves of similar height.</summary>
internal sealed class PackedSheet : Sheet
{
    private const int Width = 2048;
    private const int TallestShare = 5;
    private const int ShelfStep = 16;

    private readonly SKSurface surface;
    private readonly int sheetHeight;
    private readonly SKPaint copy = new() { BlendMode = SKBlendMode.Src };
    private readonly List<SKRectI> freeShelfEnds = [];
    private SKImage? snapshot;
    private int usedHeight;

    /// <summary>A sheet with room in proportion to the frames that it serves.</summary>
    public PackedSheet(GRContext gpu, SKSizeI frame)
    {
        sheetHeight = HeightFor(frame);
        surface = SKSurface.Create(gpu, budgeted: false, new SKImageInfo(Width, sheetHeight));
    }

    public override SKImage Image => snapshot ??= surface.Snapshot();

    /// <summary>Whether a raster is small enough to share a sheet.</summary>
    public static bool Suits(SKImage raster, SKSizeI frame) =>
        raster.Width <= Width / 3 && raster.Height <= HeightFor(frame) / TallestShare;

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

    private static int HeightFor(SKSizeI frame) => Math.Clamp(frame.Height * frame.Height / 1024, 1024, 4096);

    private bool TryReserve(int width, int height, out SKPointI corner)
    {
        int shelfHeight = (height + ShelfStep - 1) / ShelfStep * ShelfStep;
        int index = freeShelfEnds.FindIndex(
            end => end.Width >= width && end.Height >= height && end.Height <= shelfHeight * 3 / 2);
        if (index < 0 && usedHeight + shelfHeight <= sheetHeight)
        {
            index = freeShelfEnds.Count;
            freeShelfEnds.Add(SKRectI.Create(0, usedHeight, Width, shelfHeight));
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
