using SkiaSharp;

namespace Vinehop.Engine;

/// <summary>An image in main memory. Pixel (0, 0) is at the bottom left; a change shows the next time it is drawn.</summary>
public sealed class Texture : ImageSource
{
    // A few bytes of image file can claim any size.
    private const long MostDecodedPixels = 8192 * 8192;

    private SKImageInfo info;
    private SKBitmap? bitmap;

    /// <summary>The file that it was loaded from, kept in place of the far larger pixels until those are asked for.</summary>
    private byte[]? file;

    /// <summary>A transparent texture.</summary>
    public Texture(int width, int height, TextureFormat format = TextureFormat.RGBA32)
    {
        Replace(Allocate(width, height));
        Format = format;
    }

    private Texture()
        : this(1, 1)
    {
    }

    public override int Width => info.Width;
    public override int Height => info.Height;
    public TextureFormat Format { get; private set; }

    private SKBitmap Pixels => bitmap ??= DecodePixels(file)!;

    /// <summary>The texture that PNG or JPEG bytes hold, or none if they are not an image.</summary>
    public static Texture? Decode(ReadOnlySpan<byte> encoded)
    {
        var texture = new Texture();
        return texture.Load(encoded) ? texture : null;
    }

    /// <summary>Takes the size and pixels of a PNG or JPEG image; false, with nothing changed, if it is not one.</summary>
    public bool Load(ReadOnlySpan<byte> encoded)
    {
        using var decoded = DecodePixels(encoded);
        if (decoded is null) return false;

        Replace(decoded.Info, null, encoded.ToArray());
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
        nint topRow = Pixels.GetPixels() + (nint)(Height - height) * info.RowBytes;
        int top = source.Height - (int)rect.Y - height;
        if (!source.Image.ReadPixels(info.WithSize(width, height), topRow, info.RowBytes, (int)rect.X, top))
            throw new ArgumentOutOfRangeException(nameof(rect), rect, "The rectangle lies outside the source.");

        Invalidate();
    }

    protected internal override void Load(ContentFolder content, string path)
    {
        if (path.EndsWith(".svg", StringComparison.Ordinal)) Load(Assets.Load<Sprite>(path).Texture.EncodePng());
        else if (!Load(content.ReadBytes(path))) throw new ContentException($"{path}: not a PNG or JPEG image");
    }

    private protected override SKImage Snapshot() => SKImage.FromBitmap(Pixels);

    private static SKBitmap? DecodePixels(ReadOnlySpan<byte> encoded)
    {
        using var data = SKData.CreateCopy(encoded);
        using var codec = SKCodec.Create(data);
        if (codec is null || (long)codec.Info.Width * codec.Info.Height > MostDecodedPixels) return null;

        var decoded = Allocate(codec.Info.Width, codec.Info.Height);
        if (codec.GetPixels(decoded.Info, decoded.GetPixels()) == SKCodecResult.Success) return decoded;

        decoded.Dispose();
        return null;
    }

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
        return Pixels.GetPixelSpan().Slice((Height - 1 - y) * info.RowBytes + x * 4, 4);
    }

    private byte[] Encode(SKEncodedImageFormat format, int quality)
    {
        using var data = Pixels.Encode(format, quality);
        return data?.ToArray() ?? [];
    }

    private void Replace(SKBitmap replacement) => Replace(replacement.Info, replacement, null);

    private void Replace(SKImageInfo newInfo, SKBitmap? newBitmap, byte[]? newFile)
    {
        Invalidate();
        bitmap?.Dispose();
        (info, bitmap, file) = (newInfo, newBitmap, newFile);
    }
}
