using System.Text.Json;
using static Vinehop.StringHelpers;

namespace Vinehop;

/// <summary>One action that a launcher offers on the app's icon.</summary>
[Authored]
public sealed class DynamicShortcut
{
    /// <summary>The action to take, such as "StartNextLevel".</summary>
    public string? type;

    public UIApplicationShortcutIconType icon = UIApplicationShortcutIconType.None;

    /// <summary>The name of an image to show instead of a system icon.</summary>
    public string? image;

    public string? title;
    public string? subtitle;

    /// <exception cref="JsonException">The text is not JSON.</exception>
    /// <exception cref="FormatException">The icon is not an integer.</exception>
    public static DynamicShortcut FromJson(string json) => From(JsonElement.Parse(json));

    /// <summary>Sets a member from its value as JSON writes it, without the quotes. Unknown names are ignored.</summary>
    public static void SetProperty(DynamicShortcut shortcut, string propertyName, string propertyValue)
    {
        switch (propertyName)
        {
            case "type": shortcut.type = FromJsonString(propertyValue); break;
            case "icon": shortcut.icon = (UIApplicationShortcutIconType)int.Parse(propertyValue); break;
            case "image": shortcut.image = FromJsonString(propertyValue); break;
            case "title": shortcut.title = FromJsonString(propertyValue); break;
            case "subtitle": shortcut.subtitle = FromJsonString(propertyValue); break;
        }
    }

    public string ToJson() =>
        $"{{\"type\":\"{ToJsonString(type)}\",\"icon\":{(int)icon},\"image\":\"{ToJsonString(image)}\","
        + $"\"title\":\"{ToJsonString(title)}\",\"subtitle\":\"{ToJsonString(subtitle)}\"}}";

    public override string ToString() => ToJson();

    internal static DynamicShortcut From(JsonElement json)
    {
        var shortcut = new DynamicShortcut();
        foreach (var member in json.EnumerateObject().Where(member => member.Value.ValueKind != JsonValueKind.Null))
        {
            string written = member.Value.GetRawText();
            SetProperty(shortcut, member.Name, member.Value.ValueKind == JsonValueKind.String ? written[1..^1] : written);
        }

        return shortcut;
    }
}
