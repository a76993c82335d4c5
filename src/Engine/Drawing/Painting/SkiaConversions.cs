using SkiaSharp;

namespace Vinehop.Engine;

/// <summary>The engine's values as Skia takes them.</summary>
public static class SkiaConversions
{
    public static SKColor ToSkia(this Color color) => new(Byte(color.R), Byte(color.G), Byte(color.B), Byte(color.A));

    public static SKMatrix ToSkia(this Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    private static byte Byte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}

internal static class Bilinear
{
    public static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear);
}

internal static class Tint
{
    /// <summary>Multiplies a picture by the colour or, for a silhouette, keeps only its shape.</summary>
    public static SKColorFilter? Filter(SKColor color, bool silhouette) =>
        color == SKColors.White && !silhouette
            ? null
            : SKColorFilter.CreateBlendMode(color, silhouette ? SKBlendMode.SrcIn : SKBlendMode.Modulate);
}
