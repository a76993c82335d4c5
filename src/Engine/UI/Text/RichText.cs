/*
 * Turns a label's string into a flat list of measured glyphs, each carrying the style in force
 * where it stood. Parse eats the text from the front: Apply either yields the style a tag leads
 * to, or null, and then the bracket goes through as a character. TextLayout breaks and places the
 * resulting list.
 */
using System.Globalization;
using System.Text;

namespace Vinehop.Engine;

/// <summary>
/// Reads the tags <c>b</c>, <c>color=#rrggbb</c>, <c>alpha=#aa</c> and <c>size=n%</c>. A closing tag returns to the label's
/// own value; anything else between angle brackets is ordinary text.
/// </summary>
internal static class RichText
{
    public static void Parse(ReadOnlySpan<char> text, TextStyle plain, bool readTags, List<Glyph> glyphs)
    {
        var style = plain;
        while (!text.IsEmpty)
        {
            // Without a closing bracket this is -1, so the '<' is kept as text.
            int end = readTags && text[0] == '<' ? text.IndexOf('>') : -1;
            if (end > 0 && Apply(text[1..end], style, plain) is { } next)
            {
                style = next;
                text = text[(end + 1)..];
                continue;
            }

            Rune.DecodeFromUtf16(text, out var character, out int length);
            text = text[length..];
            // Dropped so that "\r\n" gives one line break, from the '\n' alone.
            if (character.Value == '\r') continue;
            if (style.AllCaps) character = Rune.ToUpperInvariant(character);

            // Control characters are measured as a space, but the glyph keeps its own code point,
            // by which TextLayout finds '\n'.
            var (id, advance) = style.Typeface.Measure(Rune.IsControl(character) ? ' ' : character.Value);
            glyphs.Add(new Glyph(character.Value, id, advance * style.Scale, style));
        }
    }

    /// <summary>
    /// No stack of tags is kept. A size replaces the one before: 50% and then 200% gives a scale of
    /// 2, not 1, and one closing tag goes straight back to the plain scale.
    /// </summary>
    private static TextStyle? Apply(ReadOnlySpan<char> tag, TextStyle style, TextStyle plain)
    {
        int equals = tag.IndexOf('=');
        var value = equals < 0 ? [] : tag[(equals + 1)..];
        return (equals < 0 ? tag : tag[..equals]) switch
        {
            "b" => style with { Bold = true },
            "/b" => style with { Bold = plain.Bold },
            "color" when Color.TryParse(value, out var color) => style with { Color = color },
            "/color" => style with { Color = plain.Color },
            "alpha" when value is ['#', .. var digits] && byte.TryParse(digits, NumberStyles.HexNumber, null, out byte alpha) =>
                style with { Alpha = alpha / 255f },
            "size" when value is [.. var number, '%'] && float.TryParse(number, out float percent) && percent > 0 =>
                style with { Scale = percent / 100 },
            "/size" => style with { Scale = plain.Scale },
            _ => null,
        };
    }
}
