using SkiaSharp;

namespace Vinehop.Engine;

/// <summary>A texture on the graphics card that is filled with rasters, on shelves of similar height.</summary>
internal sealed class PackedSheet : Sheet
{
    private const int Width = 2048;
    private const int TallestShare = 5;
    private const int ShelfStep = 16;

    private readonly SKSurface surface;
    private readonly SKCanvas canvas;
    private readonly SKSizeI size;
    private readonly SKPaint copy = new() { BlendMode = SKBlendMode.Src };
    private readonly List<SKRectI> freeShelfEnds = [];
    private nint snapshot;
    private int usedHeight;

    /// <summary>A sheet with room in proportion to the frames that it serves.</summary>
    public PackedSheet(GRContext gpu, SKSizeI frame)
    {
        size = new SKSizeI(Width, HeightFor(frame));
        surface = SKSurface.Create(gpu, budgeted: false, new SKImageInfo(size.Width, size.Height));
        canvas = surface.Canvas;
    }

    public override nint Image => snapshot != 0 ? snapshot : snapshot = SkiaNative.Snapshot(surface);

    public override SKSizeI Size => size;

    /// <summary>Whether a raster is small enough to share a sheet.</summary>
    public static bool Suits(SKSizeI raster, SKSizeI frame) =>
        raster.Width <= Width / 3 && raster.Height <= HeightFor(frame) / TallestShare;

    /// <summary>Whether it can serve frames of this size, once it is emptied.</summary>
    public bool Serves(SKSizeI frame) => size.Height == HeightFor(frame);

    public bool TryAdd(nint raster, SKSizeI rasterSize, out SKPointI corner)
    {
        if (!TryReserve(rasterSize.Width, rasterSize.Height, out corner)) return false;

        // Drawing to a surface whose snapshot is still held would copy all of it.
        ReleaseSnapshot();
        SkiaNative.Draw(canvas, raster, corner, copy);
        return true;
    }

    /// <summary>Makes it as good as new, so that a full sheet can be reused rather than made again.</summary>
    public void Empty()
    {
        ReleaseSnapshot();
        Forget();
        canvas.Clear(SKColors.Transparent);
        freeShelfEnds.Clear();
        usedHeight = 0;
    }

    public override void Dispose()
    {
        ReleaseSnapshot();
        copy.Dispose();
        surface.Dispose();
        base.Dispose();
    }

    // The software rasteriser holds a sheet and the one kept spare in main memory: a tall sheet is megabytes that stay
    // mostly empty. A raster too tall to share goes on a sheet of its own, the size of its pixels.
    private static int HeightFor(SKSizeI frame) => Math.Clamp(frame.Height * frame.Height / 2048, 512, 4096);

    private bool TryReserve(int width, int height, out SKPointI corner)
    {
        int shelfHeight = (height + ShelfStep - 1) / ShelfStep * ShelfStep;
        int index = -1;
        for (int i = 0; i < freeShelfEnds.Count && index < 0; i++)
        {
            var end = freeShelfEnds[i];
            if (end.Width >= width && end.Height >= height && end.Height <= shelfHeight * 3 / 2) index = i;
        }

        if (index < 0 && usedHeight + shelfHeight <= size.Height)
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
        SkiaNative.Release(snapshot);
        snapshot = 0;
    }
}
