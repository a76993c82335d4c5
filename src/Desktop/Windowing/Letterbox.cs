using SkiaSharp;

namespace Vinehop.Desktop;

/// <summary>The largest area of the screen's shape that fits in the middle of a window, in pixels from the top left.</summary>
public readonly record struct Letterbox(SKRectI Area)
{
    public static Letterbox Within(SKSizeI window)
    {
        var screen = Screen.DefaultSize;
        float scale = Math.Min(window.Width / screen.X, window.Height / screen.Y);
        int width = Math.Max(1, (int)MathF.Round(screen.X * scale)), height = Math.Max(1, (int)MathF.Round(screen.Y * scale));
        return new Letterbox(SKRectI.Create((window.Width - width) / 2, (window.Height - height) / 2, width, height));
    }

    /// <summary>A pixel in screen units. One on the bars counts as the nearest point of the screen.</summary>
    public Vector2 ToScreen(Vector2 pixel)
    {
        var share = new Vector2((pixel.X - Area.Left) / Area.Width, (Area.Bottom - pixel.Y) / Area.Height);
        return Vector2.Clamp(share, Vector2.Zero, Vector2.One) * Screen.DefaultSize;
    }
}
