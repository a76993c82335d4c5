namespace Vinehop.Engine;

/// <summary>What the tags in force make of a stretch of text.</summary>
/// <param name="Scale">The size as a multiple of the label's.</param>
/// <param name="Color">Replaces the label's colour, if set.</param>
internal readonly record struct TextStyle(bool Bold, bool AllCaps = false, float Scale = 1, float Alpha = 1, Color? Color = null)
{
    public Typeface Typeface => Bold ? Typeface.Bold : Typeface.Medium;

    // Written out, as precompiled code boxes the style in the comparison that the compiler would generate.
    public bool Equals(TextStyle other) =>
        Bold == other.Bold && AllCaps == other.AllCaps && Scale.Equals(other.Scale) && Alpha.Equals(other.Alpha)
        && Color == other.Color;

    public override int GetHashCode() => HashCode.Combine(Bold, AllCaps, Scale, Alpha, Color);
}

/// <summary>One character, ready to be placed. Its advance is in ems of the label's size.</summary>
internal readonly record struct Glyph(int CodePoint, ushort Id, float Advance, TextStyle Style);
