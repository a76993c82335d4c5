using SkiaSharp;

namespace Vinehop.Engine;

/// <summary>A texture on the graphics card that is filled with rasters, on shelves of similar height.</summary>
// Held by handle, and given a new texture when it is opened again, so that a sheet needed during play makes no new objects.
internal sealed class PackedSheet : Sheet
{
    private const int Width = 2048;
    private const int TallestShare = 5;
    private const int ShelfStep = 16;
    private const int MostShelves = MostHeight / ShelfStep;
    private const int MostHeight = 4096;

    private readonly SKPaint copy = new() { BlendMode = SKBlendMode.Src };
    private readonly List<SKRectI> freeShelfEnds = new(MostShelves);
    private nint surface;
    private nint canvas;
    private SKSizeI size;
    private nint snapshot;
    private int usedHeight;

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

    /// <summary>Gives it a texture of its own, with room in proportion to the frames that it serves.</summary>
    public PackedSheet Open(GRContext gpu, SKSizeI frame)
    {
        Close();
        size = new SKSizeI(Width, HeightFor(frame));
        surface = SkiaNative.NewSurface(gpu, size);
        canvas = SkiaNative.CanvasOf(surface);

        // A new texture's pixels are undefined, and the edge of a raster is sampled with the pixels beyond it.
        SkiaNative.Clear(canvas);
        return this;
    }

    /// <summary>Makes it as good as new, so that a full sheet can be reused rather than made again.</summary>
    public void Empty()
    {
        ForgetRasters();
        SkiaNative.Clear(canvas);
    }

    /// <summary>Lets go of its texture, until it is opened again.</summary>
    public void Close()
    {
        ForgetRasters();
        SkiaNative.ReleaseSurface(surface);
        (surface, canvas) = (0, 0);
    }

    public override void Dispose()
    {
        Close();
        copy.Dispose();
        base.Dispose();
    }

    // The software rasteriser holds a sheet and the one kept spare in main memory: a tall sheet is megabytes that stay
    // mostly empty. A raster too tall to share goes on a sheet of its own, the size of its pixels.
    private static int HeightFor(SKSizeI frame) => Math.Clamp(frame.Height * frame.Height / 2048, 512, MostHeight);

    private void ForgetRasters()
    {
        ReleaseSnapshot();
        Forget();
        freeShelfEnds.Clear();
        usedHeight = 0;
    }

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
