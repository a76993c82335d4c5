using Korvex.Libs.JSON;
using Korvex.Services.GamingCloud;
using Korvex.Tools.Extensions;

namespace Korvex.Services.MetaGame;

/// <summary>Shorthands for the members that records of the meta-game have in common.</summary>
internal static class RecordJson
{
    /// <summary>The record under a key; null unless the member is an object.</summary>
    public static T? ReadOptional<T>(this JSONObject json, string key) where T : JSONBasedClass, new() =>
        json[key].IsObject ? json[key].AsObject.ConvertInto<T>() : null;

    /// <summary>The records under a key; empty unless the member is an array.</summary>
    public static List<T> ReadList<T>(this JSONObject json, string key) where T : JSONBasedClass, new() =>
        (json[key] as JSONArray).ConvertIntoList<T>() ?? [];

    public static JSONArray ToJSONArray<T>(this IEnumerable<T> items, Func<T, JSONNode> write) => [.. items.Select(write)];

    /// <summary>The application's configuration of one module, if it has one.</summary>
    public static JSONObject? FindModule(this Application? app, string name) => app?.ModulesConfig.GetValueOrDefault(name);
}
