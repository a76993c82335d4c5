using System.Text.Json;

namespace Vinehop;

/// <summary>The shortcuts as they travel to and from the launcher.</summary>
public sealed class DynamicShortcutList
{
    public List<DynamicShortcut> shortcuts = [];

    /// <inheritdoc cref="DynamicShortcut.FromJson"/>
    public static DynamicShortcutList FromJson(string json) => new()
    {
        shortcuts = JsonElement.Parse(json).TryGetProperty("shortcuts", out var items)
            ? [.. items.EnumerateArray().Select(DynamicShortcut.From)]
            : [],
    };

    public string ToJson() => $"{{\"shortcuts\":[{string.Join(',', shortcuts)}]}}";

    public override string ToString() => ToJson();
}
