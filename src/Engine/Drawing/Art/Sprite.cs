using System.Xml;
using SkiaSharp;

namespace Vinehop.Engine;

/// <summary>The margins of a sprite, in its pixels, that keep their size when it is sliced.</summary>
public readonly record struct SpriteBorder(float Left, float Bottom, float Right, float Top);

/// <summary>A picture with a pivot. It is rasterised when it is shown, at the size at which it is shown.</summary>
public sealed class Sprite : Asset
{
    public const float PixelsPerUnit = 100;

    private const string SvgNamespace = "http://www.w3.org/2000/svg";

    internal static readonly Vector2 Centre = new(0.5f, 0.5f);

    private Texture? texture;

    /// <summary>A sprite over <paramref name="rect"/>, in pixels from the texture's bottom left corner.</summary>
    public Sprite(Texture texture, Rect rect, Vector2 pivot)
    {
        Name = texture.Name;
        Pivot = pivot;
        Show(texture, rect);
    }

    /// <summary>A sprite over the whole texture, pivoted at its centre.</summary>
    public Sprite(Texture texture)
        : this(texture, new Rect(0, 0, texture.Width, texture.Height), Centre)
    {
    }

    private Sprite()
    {
    }

    /// <summary>The sprite's place in its <see cref="Texture"/>, in pixels.</summary>
    public Rect Rect { get; private set; }

    /// <summary>The size in world units.</summary>
    public Vector2 Size => Artwork.Size / PixelsPerUnit;

    /// <summary>The point placed at the object's position: (0, 0) is the bottom left corner, (1, 1) the top right.</summary>
    public Vector2 Pivot { get; private set; } = Centre;

    public SpriteBorder Border { get; private set; }

    /// <summary>The pixels behind the sprite. Vector art is rasterised at its authored size for the asking.</summary>
    public Texture Texture => texture ??= Rasterise();

    internal Artwork Artwork { get; private set; } = BlankArtwork.Instance;

    /// <summary>A sprite whose size, <c>data-pivot</c> and <c>data-border</c> are read from the root tag.</summary>
    /// <exception cref="InvalidDataException">The root tag is missing or malformed.</exception>
    public static Sprite FromSvg(string name, string svg) => new Sprite { Name = name }.Show(SvgHeader.Read(svg), () => svg);

    /// <summary>A sprite of <paramref name="size"/> SVG pixels whose text is only written if it is ever drawn.</summary>
    public static Sprite FromSvg(string name, Vector2 size, Vector2 pivot, Func<string> writeSvg) =>
        new Sprite { Name = name }.Show(new SvgHeader(size, pivot, default), writeSvg);

    protected internal override void Load(ContentFolder content, string path)
    {
        if (!path.EndsWith(".svg", StringComparison.Ordinal))
        {
            var image = new Texture(1, 1) { Name = Name };
            image.Load(content, path);
            Show(image, new Rect(0, 0, image.Width, image.Height));
            return;
        }

        try
        {
            string svg = content.ReadText(path);
            Show(SvgHeader.Read(svg), () => svg);
            RequireWellFormed(svg);
        }
        catch (Exception error) when (error is InvalidDataException or XmlException)
        {
            throw new ContentException($"{path}: {error.Message}", error);
        }
    }

    /// <summary>
    /// The drawing is parsed when it is first painted, so a file cut short, or whose root is not SVG's, would otherwise load
    /// and then paint nothing, or throw, in play. Reading the markup through costs little beside parsing it.
    /// </summary>
    private static void RequireWellFormed(string svg)
    {
        using var reader = XmlReader.Create(new StringReader(svg), new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore });
        bool rootSeen = false;
        while (reader.Read())
        {
            if (rootSeen || reader.NodeType != XmlNodeType.Element) continue;

            rootSeen = true;
            if (reader.LocalName != "svg" || reader.NamespaceURI is not ("" or SvgNamespace))
                throw new InvalidDataException($"The root tag must be <svg> in the namespace {SvgNamespace}.");
        }
    }

    private void Show(Texture source, Rect rect) => (texture, Rect, Artwork) = (source, rect, new TextureArtwork(source, rect));

    private Sprite Show(SvgHeader header, Func<string> readSvg)
    {
        (Rect, Pivot, Border) = (new Rect(Vector2.Zero, header.Size), header.Pivot, header.Border);
        Artwork = new SvgArtwork(Name, header.Size, readSvg);
        return this;
    }

    private Texture Rasterise()
    {
        var size = new SKSizeI((int)MathF.Ceiling(Rect.Width), (int)MathF.Ceiling(Rect.Height));
        using var target = RenderTarget.Temporary(size.Width, size.Height);
        Artwork.Paint(target.Canvas, SKRect.Create(size));
        var pixels = target.ToTexture();
        pixels.Name = Name;
        return pixels;
    }
}
