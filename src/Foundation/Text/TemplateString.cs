using System.Text.RegularExpressions;

namespace Pellux.Tools.Class;

/// <summary>Fills the placeholders of a text.</summary>
public static class TemplateString
{
    /// <summary>Replaces each key's placeholder by its value, taken literally. Later keys see what earlier ones wrote.</summary>
    /// <param name="templatePredica">Gives a regular expression to match for a key, in place of <c>{{key}}</c>.</param>
    public static string replace(
        string input, IReadOnlyDictionary<string, string?> replacement, Func<string, string>? templatePredica = null)
    {
        foreach (var (key, value) in replacement)
        {
            string placeholder = templatePredica?.Invoke(key) ?? "{{" + key + "}}";
            PlatformLog.Info($"replacement string {placeholder}");
            input = templatePredica is null
                ? input.Replace(placeholder, value, StringComparison.Ordinal)
                : Regex.Replace(input, placeholder, _ => value ?? "");
        }

        return input;
    }
}
