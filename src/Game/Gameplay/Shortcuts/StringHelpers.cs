using System.Text.RegularExpressions;

namespace Vinehop;

/// <summary>The escaping of texts in the shortcuts' JSON.</summary>
public static partial class StringHelpers
{
    // Each character of one is written as a backslash and the character at the same place in the other.
    private const string Special = "\b\t\n\f\r\"\\/";
    private const string Escaped = "btnfr\"\\/";

    public static string ToJsonString(string? s) => string.Concat((s ?? "").Select(Escape));

    public static string FromJsonString(string? s) => EscapeSequence().Replace(s ?? "", match => Unescape(match.Value[1..]));

    private static string Escape(char character)
    {
        int known = Special.IndexOf(character);
        if (known >= 0) return $"\\{Escaped[known]}";

        return character < ' ' ? $"\\u{(int)character:x4}" : $"{character}";
    }

    /// <param name="code">What follows a backslash: one character, or "u" and four hexadecimal digits.</param>
    private static string Unescape(string code)
    {
        if (code.Length > 1) return $"{(char)Convert.ToInt32(code[1..], 16)}";

        int known = Escaped.IndexOf(code[0]);
        return known >= 0 ? $"{Special[known]}" : code;
    }

    [GeneratedRegex(@"\\(u[0-9a-fA-F]{4}|.)")]
    private static partial Regex EscapeSequence();
}
