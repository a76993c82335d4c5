using SkiaSharp;

namespace Vinehop.Engine;

/// <summary>One cut of the embedded typeface. Its measures are in ems.</summary>
internal sealed class Typeface
{
    public const float CapHeight = 0.727f;

    private const float MeasuringSize = 100;

    private readonly SKTypeface face;
    private readonly SKFont measuringFont;

    private Typeface(string resource)
    {
        using var stream = typeof(Typeface).Assembly.GetManifestResourceStream(resource);
        using var data = SKData.Create(stream);
        face = SKTypeface.FromData(data);
        measuringFont = AtSize(MeasuringSize);
    }

    public static Typeface Bold { get; } = new("Inter-Bold.ttf");

    public static Typeface Medium { get; } = new("Inter-Medium.ttf");

    /// <summary>An unhinted font, so that text keeps its measures at every window size and while it is scaled.</summary>
    public SKFont AtSize(float size) => new(face, size)
    {
        Hinting = SKFontHinting.None,
        LinearMetrics = true,
        Subpixel = true,
        BaselineSnap = false,
        Edging = SKFontEdging.Antialias,
    };

    public (ushort Glyph, float Advance) Measure(int codePoint)
    {
        ushort glyph = measuringFont.GetGlyph(codePoint);
        return (glyph, measuringFont.MeasureText([glyph]) / MeasuringSize);
    }
}
