using SkiaSharp;

namespace Vinehop.Engine;

/// <summary>Pictures of the current app, which need no window and no display.</summary>
public static class Screenshot
{
    public const int DefaultWidth = 540;

    /// <summary>The frame as it would be drawn now, <paramref name="width"/> pixels wide.</summary>
    public static Texture Take(int width = DefaultWidth)
    {
        int height = (int)(width * Screen.Height / Screen.Width);
        using var target = RenderTarget.Temporary(width, height);
        using var renderer = new FrameRenderer();
        renderer.Draw(target.Canvas, SKRectI.Create(width, height));
        return target.ToTexture();
    }

    /// <summary>Writes the frame to a PNG file, making its folder if need be.</summary>
    public static void Save(string path, int width = DefaultWidth)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, Take(width).EncodePng());
    }
}
