using SkiaSharp;

namespace Vinehop.Engine;

/// <summary>What a sprite shows: something that can be painted at any size.</summary>
internal abstract class Artwork(Vector2 size)
{
    /// <summary>The authored size in pixels.</summary>
    public Vector2 Size { get; } = size;

    /// <summary>Changes whenever the picture does, so that rasters of the old one are not reused.</summary>
    public virtual int Version => 0;

    /// <summary>The frames of the flip-book that it belongs to, which are soon shown at the size at which it is.</summary>
    public SvgArtwork[]? Frames { get; private set; }

    /// <summary>Makes vector art one flip-book; the last book that a picture is put in is the one that counts.</summary>
    public static void Bind(IEnumerable<Artwork> frames)
    {
        SvgArtwork[] book = [.. frames.OfType<SvgArtwork>().Distinct()];
        if (book.Length < 2) return;

        foreach (var frame in book) frame.Frames = book;
    }

    /// <summary>Paints the picture to fill <paramref name="area"/>, and nothing outside it.</summary>
    public void Paint(SKCanvas canvas, SKRect area)
    {
        canvas.Save();
        canvas.ClipRect(area);
        canvas.Translate(area.Left, area.Top);
        canvas.Scale(area.Width / Size.X, area.Height / Size.Y);
        PaintAtAuthoredSize(canvas);
        canvas.Restore();
    }

    protected abstract void PaintAtAuthoredSize(SKCanvas canvas);
}

/// <summary>Plain white, from which filled shapes take their colour by tinting.</summary>
internal sealed class BlankArtwork() : Artwork(Vector2.One)
{
    public static readonly BlankArtwork Instance = new();

    protected override void PaintAtAuthoredSize(SKCanvas canvas) => canvas.Clear(SKColors.White);
}

/// <summary>A white disc, which is sliced to make rounded rectangles.</summary>
internal sealed class DiscArtwork() : Artwork(new Vector2(Diameter))
{
    private const float Diameter = 256;

    public static readonly DiscArtwork Instance = new();

    // Never changed, so that threads and apps can share it, and painting makes no paint.
    private static readonly SKPaint Ink = new() { Color = SKColors.White, IsAntialias = true };

    protected override void PaintAtAuthoredSize(SKCanvas canvas) => canvas.DrawOval(SKRect.Create(Diameter, Diameter), Ink);
}

/// <summary>A rectangle of a texture, measured from the texture's bottom left corner.</summary>
internal sealed class TextureArtwork(Texture texture, Rect region) : Artwork(region.Size)
{
    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    public override int Version => texture.Version;

    protected override void PaintAtAuthoredSize(SKCanvas canvas) =>
        canvas.DrawImage(texture.Image, -region.X, region.Y + region.Height - texture.Height, Sampling);
}

/// <summary>Vector art, whose text is not asked for until it is first painted.</summary>
internal sealed class SvgArtwork(string name, Vector2 size, Func<string> readText) : Artwork(size)
{
    private SKPicture? picture;

    /// <summary>Parses the text, once. Null when it is not SVG. Safe from any thread.</summary>
    public SKPicture? Read()
    {
        try
        {
            return picture ??= SvgLibrary.Parse(readText());
        }
        catch (InvalidDataException error)
        {
            PlatformLog.Error($"The sprite '{name}' cannot be drawn: {error.Message}");
            return null;
        }
    }

    protected override void PaintAtAuthoredSize(SKCanvas canvas)
    {
        if (Read() is not { } drawing) return;

        canvas.Scale(Size.X / drawing.CullRect.Width, Size.Y / drawing.CullRect.Height);
        canvas.DrawPicture(drawing);
    }
}
