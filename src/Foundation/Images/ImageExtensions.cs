using System.Diagnostics.CodeAnalysis;

namespace Korvex.Tools.Extensions;

/// <summary>Conversions between sprites, textures and image files.</summary>
public static class ImageExtensions
{
    /// <summary>The pivot of the sprites made here: their centre.</summary>
    public static readonly Vector2 PIVOT = new(0.5f);

    /// <summary>The texture as a PNG file.</summary>
    public static byte[] GetBytes(this Texture texture) => texture.EncodePng() is { Length: > 0 } bytes
        ? bytes
        : throw new InvalidOperationException("Problem with image. Go to the Console to get details.");

    /// <summary>The PNG or JPEG image; a blank 2 x 2 texture when the bytes are no image.</summary>
    [return: NotNullIfNotNull(nameof(bytes))]
    public static Texture? LoadTexture(this byte[]? bytes) => bytes?.ToTexture2D(2, 2);

    /// <summary>A texture of exactly the sprite's rectangle: its own if it fills that, null if it lies outside.</summary>
    /// <param name="canDecompress">Has no effect: every storage format of this engine can be read as it is.</param>
    public static Texture? GetSpecificTexture(this Sprite? sprite, bool canDecompress = true)
    {
        if (sprite is null) return null;

        var (texture, rect) = (sprite.Texture, sprite.Rect);
        if (rect.Size == texture.Bounds().Size) return texture;

        bool isInside = rect is { X: >= 0, Y: >= 0, Width: >= 1, Height: >= 1 }
            && rect.Max.X <= texture.Width && rect.Max.Y <= texture.Height;
        return isInside ? sprite.DecompressTexture2D() : null;
    }

    /// <summary>A copy with all four channels.</summary>
    [return: NotNullIfNotNull(nameof(source))]
    public static Texture? DecompressTexture2D(this Texture? source) => source?.DecompressTexture2D(source.Bounds());

    /// <summary>A copy of one rectangle, with all four channels.</summary>
    [return: NotNullIfNotNull(nameof(source))]
    public static Texture? DecompressTexture2D(this Texture? source, Rect rect)
    {
        if (source is null) return null;

        var copy = new Texture((int)rect.Width, (int)rect.Height);
        copy.ReadPixels(source, rect);
        return copy;
    }

    /// <summary>A copy of the sprite's rectangle, with all four channels.</summary>
    [return: NotNullIfNotNull(nameof(sprite))]
    public static Texture? DecompressTexture2D(this Sprite? sprite) => sprite?.Texture.DecompressTexture2D(sprite.Rect);

    [return: NotNullIfNotNull(nameof(sprite))]
    public static Texture? DecompressFullTexture2D(this Sprite? sprite) => sprite?.Texture.DecompressTexture2D();

    [return: NotNullIfNotNull(nameof(renderTexture))]
    public static Texture? GetTexture2D(this RenderTarget? renderTexture) => renderTexture?.ToTexture();

    /// <summary>A copy multiplied by the colour, with alpha unchanged. A failure is logged and gives the source.</summary>
    [return: NotNullIfNotNull(nameof(texture))]
    public static Texture? Colorize(this Texture? texture, Color c)
    {
        if (texture is null) return null;

        try
        {
            var tinted = new Texture(texture.Width, texture.Height);
            tinted.SetPixels(Array.ConvertAll(texture.GetPixels(), pixel => pixel * (c with { A = 1 })));
            return tinted;
        }
        catch (Exception error)
        {
            PlatformLog.Error(error.Message);
            return texture;
        }
    }

    /// <summary>Resizes the texture itself to fit or cover the given size, keeping its proportions.</summary>
    public static Texture Rescale(this Texture texture, int width, int height, RESCALE_MODE fit = RESCALE_MODE.FIT)
    {
        var size = Vector2.Max(TransformUtils.Rescaled(texture.Bounds().Size, width, height, fit), Vector2.One);
        texture.Resize((int)size.X, (int)size.Y);
        return texture;
    }

    /// <summary>Resizes the sprite's texture and returns a new sprite over as much of the given size as that covers.</summary>
    public static Sprite Rescale(this Sprite sprite, int width, int height, RESCALE_MODE fit = RESCALE_MODE.FIT)
    {
        var texture = sprite.Texture.Rescale(width, height, fit);
        return new Sprite(texture, new Rect(0, 0, Math.Min(width, texture.Width), Math.Min(height, texture.Height)), PIVOT);
    }

    private static Rect Bounds(this Texture texture) => new(0, 0, texture.Width, texture.Height);
}
