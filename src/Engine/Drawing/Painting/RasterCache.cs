using SkiaSharp;

namespace Vinehop.Engine;

/// <summary>An artwork's pixels: where they start on their sheet, how many they are, the part that is stored and its ink.</summary>
internal readonly record struct Raster(Sheet Sheet, Vector2 Origin, Vector2 Size, SKRect Stored, InkCells Ink);

/// <summary>Keeps artworks rasterised at the sizes at which they are shown.</summary>
/// <param name="isLive">Whether a frame had better be on time than have every large picture at its sharpest.</param>
internal sealed class RasterCache(GRContext? gpu, bool isLive) : IDisposable
{
    private const int LongestSide = 4096;
    private const int ShortestSide = 8;
    private const int GreatestEnlargement = 8;

    // Scenery that the camera closes in on goes a little soft rather than being rasterised many screens large.
    private const float MostPixelsInFrames = 1.25f;
    private const int LeastPixelLimit = 640 * 640;

    /// <summary>Painting this many takes about half a frame.</summary>
    private const int MostPixelsWaitedFor = 200_000;

    /// <summary>Rasters painted on other threads that are stored in one frame, beyond the first.</summary>
    private const int MostPixelsAdopted = 300_000;

    /// <summary>Frames after which a sheet that nothing was drawn from is idle.</summary>
    private const int IdleAfter = 100;

    /// <summary>Idle sheets that were much used are kept up to this size, as they are likely to be wanted again.</summary>
    private const float IdlePixelsInFrames = 2;

    private const int SweepInterval = 20;

    /// <summary>Sheets and paintings made ahead, beyond the most that have been in use at once.</summary>
    // How many are in use at once depends on how soon the other threads finish, and so on whatever else the machine is
    // doing: a frame in which one more than ever before is needed takes one of these rather than making it.
    private const int InReserve = 8;

    private readonly Dictionary<RasterKey, Raster> rasters = new(1024);
    private readonly Dictionary<RasterKey, BackgroundPainting> underWay = new(64);
    private readonly Stack<BackgroundPainting> idlePaintings = Reserve<BackgroundPainting>();
    private readonly Queue<RasterKey> framesAhead = new(64);
    private readonly List<Sheet> sheets = new(64);
    private readonly Rasteriser rasteriser = new();

    // Released sheets, kept for the next rasters so that painting in play makes no new objects. One shared sheet is kept
    // with its texture, emptied; the others let go of theirs.
    private readonly Stack<SingleSheet> spareSheets = Reserve<SingleSheet>();
    private readonly Stack<PackedSheet> closedSheets = Reserve<PackedSheet>();
    private PackedSheet? sparePackedSheet;
    private PackedSheet? openSheet;
    private RasterKey paintingAhead;
    private SKSizeI frameSize;
    private int frame;
    private int coarseness;

    /// <summary>Releases what has gone out of use. A raster that is wanted again comes back as it is drawn.</summary>
    public void BeginFrame(SKSizeI size)
    {
        frame++;
        frameSize = size;
        coarseness = Quality.Highest - Quality.Level;

        if (isLive) UpcomingArt.StartReading();
        AdoptFinished();
        StartNextFrameAhead();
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
        if (!rasters.TryGetValue(key, out var raster))
            raster = IsPaintedAside(key) ? StandInFor(key) : Adopt(key, PaintNow(key));

        raster.Sheet.MarkUsed(frame);
        return raster;
    }

    public void Dispose()
    {
        sheets.ForEach(sheet => sheet.Dispose());
        sparePackedSheet?.Dispose();
        foreach (var sheet in closedSheets) sheet.Dispose();
        rasteriser.Dispose();
    }

    /// <summary>The key under which the latest raster of an artwork, whatever its size, is found as well.</summary>
    private static RasterKey AnySize(in RasterKey key) => key with { Size = default };

    /// <summary>Whether a raster is painted on another thread: a large one, or one whose picture is shown at another size.</summary>
    // A picture that grows or shrinks would otherwise be painted in the frame, and stored on a sheet in the middle of it,
    // which has GL finish all that the frame has drawn so far before it can go on. Vector art alone, as the main thread may
    // change a texture at any moment.
    private bool IsPaintedAside(in RasterKey key) =>
        isLive && key.Artwork is SvgArtwork
        && (key.Size.Width * key.Size.Height > MostPixelsWaitedFor || rasters.ContainsKey(AnySize(key)));

    /// <summary>Paints a raster in the frame, or waits for it if it is already being painted ahead.</summary>
    private Painting PaintNow(in RasterKey key)
    {
        if (!underWay.Remove(key, out var painting))
        {
            PaintFramesAhead(key);
            return rasteriser.Paint(key);
        }

        painting.Wait();
        idlePaintings.Push(painting);
        return painting.Result;
    }

    /// <summary>
    /// Has the other frames of the artwork's flip-book painted at the same size on other threads, so that the frames in which
    /// they are first shown need not paint them.
    /// </summary>
    private void PaintFramesAhead(in RasterKey key)
    {
        if (!isLive || key.Artwork.Frames is not { } frames) return;

        int shown = Array.IndexOf(frames, key.Artwork);
        for (int i = 1; i < frames.Length; i++)
        {
            var frame = frames[(shown + i) % frames.Length];
            var next = key with { Artwork = frame, Version = frame.Version };
            bool isWanted = !rasters.ContainsKey(next) && !underWay.ContainsKey(next) && !framesAhead.Contains(next);
            if (isWanted) framesAhead.Enqueue(next);
        }

        StartNextFrameAhead();
    }

    /// <summary>Paints the frames ahead one at a time, in the order in which they are shown.</summary>
    // One thread at a time paints them, and so few keep memory of their own for it.
    private void StartNextFrameAhead()
    {
        if (underWay.TryGetValue(paintingAhead, out var current) && !current.IsDone) return;

        while (framesAhead.TryDequeue(out var key))
        {
            if (rasters.ContainsKey(key) || underWay.ContainsKey(key)) continue;

            underWay[key] = (idlePaintings.TryPop(out var idle) ? idle : new BackgroundPainting()).Start(key);
            paintingAhead = key;
            return;
        }
    }

    /// <summary>Has the raster painted on another thread, and gives one of another size for the few frames that takes.</summary>
    private Raster StandInFor(in RasterKey key)
    {
        var coarse = new SKSizeI(Math.Max(key.Size.Width / 3, 1), Math.Max(key.Size.Height / 3, 1));
        var standIn = rasters.TryGetValue(AnySize(key), out var latest) ? latest : Get(key with { Size = coarse });
        if (underWay.ContainsKey(key)) return standIn;

        underWay[key] = (idlePaintings.TryPop(out var idle) ? idle : new BackgroundPainting()).Start(key);
        PaintFramesAhead(key);
        return standIn;
    }

    /// <summary>Takes over what the other threads have painted, up to a share of a frame's upload.</summary>
    // Each raster of its own is copied to the card as it is stored; the rest stand in for a frame more rather than pile
    // several large copies onto one frame, as a camera that closes in on the scenery would.
    private void AdoptFinished()
    {
        int room = MostPixelsAdopted;
        foreach (var (key, painting) in underWay)
        {
            if (!painting.IsDone) continue;

            int pixels = painting.Result.Size.Width * painting.Result.Size.Height;
            if (pixels > room && room < MostPixelsAdopted) continue;

            room -= pixels;
            underWay.Remove(key);
            idlePaintings.Push(painting);
            Adopt(key, painting.Result).Sheet.MarkUsed(frame);
        }
    }

    private Raster Adopt(in RasterKey key, Painting painting)
    {
        var (sheet, corner) = Store(painting, key.Alone);
        var origin = new Vector2(corner.X, corner.Y) + painting.Offset;
        var stored = SKRect.Create(corner, painting.Size);
        var raster = new Raster(sheet, origin, new Vector2(key.Size.Width, key.Size.Height), stored, painting.Ink);
        return rasters[key] = rasters[AnySize(key)] = raster;
    }

    private static Stack<T> Reserve<T>() where T : new()
    {
        var reserve = new Stack<T>(4 * InReserve);
        for (int i = 0; i < InReserve; i++) reserve.Push(new T());
        return reserve;
    }

    /// <summary>Finds the painting a place, and takes over its image.</summary>
    private (Sheet Sheet, SKPointI Corner) Store(in Painting painting, bool alone)
    {
        if (gpu is null) return (Keep(SingleSheetFor(painting.Image, painting.Size)), default);

        try
        {
            if (alone || !PackedSheet.Suits(painting.Size, frameSize))
                return (Keep(SingleSheetFor(SkiaNative.OnCard(painting.Image, gpu), painting.Size)), default);

            SKPointI corner;
            while (openSheet is null || !openSheet.TryAdd(painting.Image, painting.Size, out corner)) openSheet = Keep(EmptyPackedSheet(gpu));
            return (openSheet, corner);
        }
        finally
        {
            SkiaNative.Release(painting.Image);
        }
    }

    private SingleSheet SingleSheetFor(nint image, SKSizeI size) =>
        (spareSheets.TryPop(out var spare) ? spare : new SingleSheet()).Hold(image, size);

    private PackedSheet EmptyPackedSheet(GRContext card)
    {
        if (sparePackedSheet is { } spare && spare.Serves(frameSize))
        {
            sparePackedSheet = null;
            return spare;
        }

        CloseSpare();
        return (closedSheets.TryPop(out var closed) ? closed : new PackedSheet()).Open(card, frameSize);
    }

    private void CloseSpare()
    {
        if (sparePackedSheet is not { } spare) return;

        spare.Close();
        closedSheets.Push(spare);
        sparePackedSheet = null;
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
        switch (sheet)
        {
            case SingleSheet single:
                single.Dispose();
                spareSheets.Push(single);
                break;
            case PackedSheet packed:
                CloseSpare();
                packed.Empty();
                sparePackedSheet = packed;
                break;
        }
    }
}
