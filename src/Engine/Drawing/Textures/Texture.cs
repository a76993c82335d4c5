using SkiaSharp;

namespace Vinehop.Engine;

/// <summary>An image in main memory. Pixel (0, 0) is at the bottom left; a change shows the next time it is drawn.</summary>
public sealed class Texture : ImageSource
{
    // A few bytes of image file can claim any size.
    private const long MostDecodedPixels = 8192 * 8192;

    private SKBitmap bitmap;

    /// <summary>A transparent texture.</summary>
    public Texture(int width, int height, TextureFormat format = TextureFormat.RGBA32)
    {
        bitmap = Allocate(width, height);
        Format = format;
    }

    private Texture()
        : this(1, 1)
    {
    }

    public override int Width => bitmap.Width;
    public override int Height => bitmap.Height;
    public TextureFormat Format { get; private set; }

    /// <summary>The texture that PNG or JPEG bytes hold, or none if they are not an image.</summary>
    public static Texture? Decode(ReadOnlySpan<byte> encoded)
    {
        var texture = new Texture();
        return texture.Load(encoded) ? texture : null;
    }

    /// <summary>Takes the size and pixels of a PNG or JPEG image; false, with nothing changed, if it is not one.</summary>
    public bool Load(ReadOnlySpan<byte> encoded)
    {
        using var data = SKData.CreateCopy(encoded);
        using var codec = SKCodec.Create(data);
        if (codec is null || (long)codec.Info.Width * codec.Info.Height > MostDecodedPixels) return false;

        var decoded = Allocate(codec.Info.Width, codec.Info.Height);
        if (codec.GetPixels(decoded.Info, decoded.GetPixels()) != SKCodecResult.Success)
        {
            decoded.Dispose();
            return false;
        }

        Replace(decoded);
        Format = TextureFormat.RGBA32;
        return true;
    }

    public byte[] EncodePng() => Encode(SKEncodedImageFormat.Png, 100);

    public byte[] EncodeJpeg(int quality = 75) => Encode(SKEncodedImageFormat.Jpeg, quality);

    public Color GetPixel(int x, int y)
    {
        var pixel = PixelAt(x, y);
        return Color.FromBytes(pixel[0], pixel[1], pixel[2], pixel[3]);
    }

    public void SetPixel(int x, int y, Color color)
    {
        var value = Format == TextureFormat.Alpha8 ? SKColors.White.WithAlpha(color.ToSkia().Alpha) : color.ToSkia();
        var pixel = PixelAt(x, y);
        Invalidate();
        (pixel[0], pixel[1], pixel[2], pixel[3]) = (value.Red, value.Green, value.Blue, value.Alpha);
    }

    /// <summary>All pixels, row by row from the bottom.</summary>
    public Color[] GetPixels() => GetPixels(0, 0, Width, Height);

    /// <summary>The pixels of a rectangle, row by row from the bottom.</summary>
    public Color[] GetPixels(int x, int y, int width, int height)
    {
        var colors = new Color[width * height];
        for (int i = 0; i < colors.Length; i++) colors[i] = GetPixel(x + i % width, y + i / width);
        return colors;
    }

    /// <summary>Replaces all pixels, row by row from the bottom.</summary>
    public void SetPixels(ReadOnlySpan<Color> colors)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(colors.Length, Width * Height, nameof(colors));
        for (int i = 0; i < colors.Length; i++) SetPixel(i % Width, i / Width, colors[i]);
    }

    /// <summary>Resamples the picture to a new size.</summary>
    public void Resize(int width, int height)
    {
        var resized = Allocate(width, height);
        using (var pixels = resized.PeekPixels())
            Image.ScalePixels(pixels, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        Replace(resized);
    }

    /// <summary>Copies a rectangle of <paramref name="source"/> to this texture's bottom left corner.</summary>
    public void ReadPixels(ImageSource source, Rect rect)
    {
        int width = Math.Min((int)rect.Width, Width), height = Math.Min((int)rect.Height, Height);
        nint topRow = bitmap.GetPixels() + (nint)(Height - height) * bitmap.RowBytes;
        int top = source.Height - (int)rect.Y - height;
        if (!source.Image.ReadPixels(bitmap.Info.WithSize(width, height), topRow, bitmap.RowBytes, (int)rect.X, top))
            throw new ArgumentOutOfRangeException(nameof(rect), rect, "The rectangle lies outside the source.");

        Invalidate();
    }

    protected internal override void Load(ContentFolder content, string path)
    {
        if (path.EndsWith(".svg", StringComparison.Ordinal)) Load(Assets.Load<Sprite>(path).Texture.EncodePng());
        else if (!Load(content.ReadBytes(path))) throw new ContentException($"{path}: not a PNG or JPEG image");
    }

    private protected override SKImage Snapshot() => SKImage.FromBitmap(bitmap);

    private static SKBitmap Allocate(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        var allocated = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        allocated.Erase(SKColors.Empty);
        return allocated;
    }

    private Span<byte> PixelAt(int x, int y)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)x, (uint)Width, nameof(x));
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)y, (uint)Height, nameof(y));
        return bitmap.GetPixelSpan().Slice((Height - 1 - y) * bitmap.RowBytes + x * 4, 4);
    }

    private byte[] Encode(SKEncodedImageFormat format, int quality)
    {
        using var data = bitmap.Encode(format, quality);
        return data?.ToArray() ?? [];
    }

    private void Replace(SKBitmap replacement)
    {
        Invalidate();
        bitmap.Dispose();
        bitmap = replacement;
    }
}
