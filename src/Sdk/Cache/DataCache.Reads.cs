using System.Diagnostics.CodeAnalysis;
using Korvex.Libs.JSON;
using Korvex.Tools.Extensions;
using static Korvex.Services.GamingCloud.WorkspaceSettings;

namespace Korvex.Services.DevTools.Cache;

// A read answers null unless the key has a valid entry; cachedData receives the entry even when it has expired.
// forceReset has no effect here: it mirrors the data loaders' signatures.
public static partial class DataCache
{
    /// <summary>A copy of the payload; the read that fetches an entry from the preferences gives the payload itself.</summary>
    public static JSONArray? GetJSONArray(
        string key, ref CachedData? cachedData, bool forceReset = false, ENVIRONMENT? environment = null) =>
        Shared.Read(key, environment, out cachedData, (entry, justLoaded) =>
            justLoaded ? entry.GetJSONArray() : JSON.Parse(entry.Data!.ToString()).AsArray);

    public static JSONArray? GetJSONArray(string key, bool forceReset = false, ENVIRONMENT? environment = null)
    {
        CachedData? entry = null;
        return GetJSONArray(key, ref entry, forceReset, environment);
    }

    public static JSONObject? GetJSONObject(
        string key, ref CachedData? cachedData, bool forceReset = false, ENVIRONMENT? environment = null) =>
        Shared.Read(key, environment, out cachedData, (entry, _) => FirstObject(entry));

    public static JSONObject? GetJSONObject(string key, bool forceReset = false, ENVIRONMENT? environment = null) =>
        Read(key, environment, FirstObject);

    /// <summary>What <see cref="CacheValue"/> stored. An entry of another shape gives a null-like node.</summary>
    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static JSONNode? GetValue(
        string key, JSONNode? defaultValue = null, bool forceReset = false, ENVIRONMENT? environment = null) =>
        GetJSONObject(key, forceReset, environment)?["value"] ?? defaultValue;

    /// <summary>What <see cref="CacheValue"/> stored under a key that is written never to expire, whatever lifetime it reads.</summary>
    /// <remarks>Such an entry's lifetime can only be damage, and the value outweighs it.</remarks>
    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static JSONNode? GetLastingValue(string key, JSONNode? defaultValue = null, ENVIRONMENT? environment = null) =>
        Shared.Read(key, environment, out _, (entry, _) => FirstObject(entry), evenIfExpired: true)?["value"] ?? defaultValue;

    /// <summary>A new list of the entry's records, which every read of the key shares.</summary>
    public static List<T>? GetList<T>(
        string key, ref CachedData? cachedData, bool forceReset = false, ENVIRONMENT? environment = null)
        where T : JSONBasedClass, new() => Shared.Read(key, environment, out cachedData, (entry, _) => entry.ConvertToList<T>());

    public static List<T>? GetList<T>(string key, bool forceReset = false, ENVIRONMENT? environment = null)
        where T : JSONBasedClass, new() => Read(key, environment, entry => entry.ConvertToList<T>());

    public static T? GetOne<T>(string key, ref CachedData? cachedData, bool forceReset = false, ENVIRONMENT? environment = null)
        where T : JSONBasedClass, new() => Shared.Read(key, environment, out cachedData, (entry, _) => FirstRecord<T>(entry));

    public static T? GetOne<T>(string key, bool forceReset = false, ENVIRONMENT? environment = null)
        where T : JSONBasedClass, new() => Read(key, environment, FirstRecord<T>);

    public static Dictionary<string, T>? GetDictionary<T>(string key, bool forceReset = false, ENVIRONMENT? environment = null)
        where T : JSONBasedClass, new() => Read(key, environment, entry => FirstObject(entry)?.ConvertIntoDictionary<T>());

    public static Dictionary<string, List<T>>? GetListedDictionary<T>(
        string key, bool forceReset = false, ENVIRONMENT? environment = null)
        where T : JSONBasedClass, new() => Read(key, environment, entry => FirstObject(entry)?.ConvertIntoListedDictionary<T>());

    /// <summary>The entry's records even when it has expired.</summary>
    internal static List<T>? GetListOfAnyAge<T>(string key, ENVIRONMENT? environment) where T : JSONBasedClass, new() =>
        Shared.Read(key, environment, out _, (entry, _) => entry.ConvertToList<T>(), evenIfExpired: true);

    private static T? Read<T>(string key, ENVIRONMENT? environment, Func<CachedData, T?> convert) where T : class =>
        Shared.Read(key, environment, out _, (entry, _) => convert(entry));

    private static JSONObject? FirstObject(CachedData entry) => entry.GetJSONArray()?.FirstOrDefault()?.AsObject;

    private static T? FirstRecord<T>(CachedData entry) where T : JSONBasedClass, new()
    {
        entry.ConvertToList<T>();
        return entry.Extract<T>();
    }
}
