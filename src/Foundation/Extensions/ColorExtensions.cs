namespace Vinehop.Foundation;

public static class ColorExtensions
{
    // The deep blues from 220 to 270 degrees are left out: hues from there on are moved past them.
    private const float SkippedHuesStart = 11 / 18f;
    private const float SkippedHuesWidth = 5 / 36f;

    public static Color WithAlpha(this Color c, float alpha) => c with { A = alpha };

    /// <summary>A colour that depends only on the text, the same in every run.</summary>
    public static Color GetUniqueColor(this string? text, float saturation = 0.6f, float brightness = 1)
    {
        float hue = MathF.ScaleB(GetHashCode(text), -32);
        if (hue >= SkippedHuesStart) hue += SkippedHuesWidth;
        if (hue > 1) hue -= 1;

        return new Color(Channel(5), Channel(3), Channel(1), 1);

        float Channel(int sixthsAhead)
        {
            float sector = (sixthsAhead + hue * 6) % 6;
            return brightness * (1 - saturation * Math.Clamp(MathF.Min(sector, 4 - sector), 0, 1));
        }
    }

    private static uint GetHashCode(string? text) => (text ?? "").Aggregate(0u, (hash, unit) => unchecked(hash * 31 + unit));
}
