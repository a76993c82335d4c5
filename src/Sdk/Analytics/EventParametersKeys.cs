namespace Vinehop.Sdk;

/// <summary>The parameter keys that the hub adds to events.</summary>
public static class EventParametersKeys
{
    public const string MENU = "menu";
    public const string LEVEL = "level";
    public const string MODE = "mode";
    public const string EVENT_OCC = "occurence";
    public const string DEVICE_ID = "korvex_device_id";

    internal const string CustomPrefix = "custom_";

    public static IReadOnlyList<string> eventReservedKeys { get; } = [MENU, LEVEL, MODE, EVENT_OCC];

    /// <summary>Moves each parameter that has a reserved key to "custom_" and that key.</summary>
    public static void RenameForbiddenKeys(
        string eventName, Dictionary<string, object?> parameters, IEnumerable<string> reservedKeys)
    {
        foreach (var key in reservedKeys) parameters.Rename(key, CustomPrefix + key);
    }

    internal static void Rename(this Dictionary<string, object?> parameters, string key, string newKey)
    {
        if (newKey != key && parameters.Remove(key, out var value)) parameters[newKey] = value;
    }

    /// <summary>Adds the entries of <paramref name="extra"/> whose keys are still free.</summary>
    internal static Dictionary<string, object?> With(
        this Dictionary<string, object?> parameters, Dictionary<string, object?>? extra)
    {
        foreach (var (key, value) in extra ?? []) parameters.TryAdd(key, value);
        return parameters;
    }
}
