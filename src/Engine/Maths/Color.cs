/*
 * Represents a colour as four floats and converts it from bytes and hex text. Parse relies on
 * TryParse, which packs the digits into one integer and hands its bytes to FromBytes. Nothing
 * clamps the channels, so arithmetic can leave the range.
 */
using System.Globalization;

namespace Vinehop.Engine;

/// <summary>A colour with straight alpha; channels run from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    public static Color Clear => new(0, 0, 0, 0);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// An amount outside 0 to 1 extrapolates.
    /// </summary>
    public static Color Lerp(Color from, Color to, float amount) => new(
        float.Lerp(from.R, to.R, amount),
        float.Lerp(from.G, to.G, amount),
        float.Lerp(from.B, to.B, amount),
        float.Lerp(from.A, to.A, amount));

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Reads "#rrggbb" or "#rrggbbaa".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        if (text is not ['#', .. { Length: 6 or 8 } digits]) return false;
        // Eight hex digits fill a uint exactly, so overflow cannot occur; this only rejects
        // characters that are not hex digits.
        if (!uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out uint rgba)) return false;

        // Without alpha digits the colour is opaque: "#FF8000" gives 0xFF8000, which becomes
        // 0xFF8000FF.
        if (digits.Length == 6) rgba = rgba << 8 | 0xFF;
        color = FromBytes((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);
        return true;
    }

    public static Color Parse(string text) =>
        TryParse(text, out var color) ? color : throw new FormatException($"\"{text}\" is not a colour.");

    public Vector4 ToVector() => new(R, G, B, A);
}
