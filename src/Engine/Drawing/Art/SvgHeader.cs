/*
 * Finds the root tag by text search and takes a sprite's size, pivot and border from its
 * attributes. Read cuts the tag out, Numbers turns one attribute into a fixed count of floats, and
 * ValueOf finds that attribute's quoted text. A missing attribute comes back as null, which lets
 * Read fall back to another source or a default, while a malformed one throws.
 */
namespace Vinehop.Engine;

/// <summary>What the root tag of an SVG file says, read without parsing the drawing.</summary>
internal readonly record struct SvgHeader(Vector2 Size, Vector2 Pivot, SpriteBorder Border)
{
    /// <exception cref="InvalidDataException">There is no root tag, or it gives no size.</exception>
    public static SvgHeader Read(ReadOnlySpan<char> text)
    {
        int start = text.IndexOf("<svg");
        int length = start < 0 ? -1 : text[start..].IndexOf('>');
        if (length < 0) throw new InvalidDataException("The text has no <svg> tag.");

        var tag = text.Slice(start, length);
        Vector2 size = default;
        // Width and height count only as a pair; if either is missing, a viewBox of "0 0 8 4"
        // gives 8 by 4.
        if (Numbers(tag, "width", 1) is [var width] && Numbers(tag, "height", 1) is [var height]) size = new(width, height);
        else if (Numbers(tag, "viewBox", 4) is { } box) size = new(box[2], box[3]);
        if (size.X <= 0 || size.Y <= 0) throw new InvalidDataException("The <svg> tag needs a viewBox, or a width and height.");

        return new SvgHeader(
            size,
            Numbers(tag, "data-pivot", 2) is { } pivot ? new Vector2(pivot) : Sprite.Centre,
            Numbers(tag, "data-border", 4) is [var l, var b, var r, var t] ? new SpriteBorder(l, b, r, t) : default);
    }

    private static float[]? Numbers(ReadOnlySpan<char> tag, string attribute, int count)
    {
        if (ValueOf(tag, attribute) is not { } value) return null;

        string[] words = value.Replace("px", "").Split([' ', ',', '\n'], StringSplitOptions.RemoveEmptyEntries);
        float[] numbers = new float[count];
        for (int i = 0; i < count; i++)
        {
            // The count is tested before words[i] is read, so too few words give this error and
            // not an index error.
            if (words.Length != count || !float.TryParse(words[i], out numbers[i]) || !float.IsFinite(numbers[i]))
                throw new InvalidDataException($"'{attribute}' must be {count} number(s), not \"{value}\".");
        }

        return numbers;
    }

    private static string? ValueOf(ReadOnlySpan<char> tag, string attribute)
    {
        while (tag.IndexOfAny('"', '\'') is var open and >= 0 && tag[(open + 1)..].IndexOf(tag[open]) is var length and >= 0)
        {
            var name = tag[..open].TrimEnd("= ");
            // The whole name is compared, so "stroke-width" does not pass for "width".
            if (name[(name.LastIndexOfAny(" \t\r\n") + 1)..].SequenceEqual(attribute))
                return tag.Slice(open + 1, length).ToString();

            tag = tag[(open + length + 2)..];
        }

        return null;
    }
}
