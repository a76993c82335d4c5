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

    private static string Escape(char character) => Special.IndexOf(character) is >= 0 and int known
        ? $"\\{Escaped[known]}"
        : character < ' ' ? $"\\u{(int)character:x4}" : $"{character}";

    private static string Unescape(string code) => code.Length > 1
        ? $"{(char)Convert.ToInt32(code[1..], 16)}"
        : Escaped.IndexOf(code[0]) is >= 0 and int known ? $"{Special[known]}" : code;

    [GeneratedRegex(@"\\(u[0-9a-fA-F]{4}|.)")]
    private static partial Regex EscapeSequence();
}
