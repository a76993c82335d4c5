using Korvex.Libs.JSON;
using Korvex.Tools.Extensions;
using static Korvex.Services.GamingCloud.WorkspaceSettings;

namespace Korvex.Services.DevTools.Cache;

// An entry lives for time x timeUnit; a negative time means for ever.
public static partial class DataCache
{
    /// <summary>Stores the array itself, not a copy.</summary>
    public static void CacheJSONArray(
        string key, JSONArray array, long time = -1, TIME_UNIT timeUnit = TIME_UNIT.Milliseconds,
        bool keepOnLogout = false, ENVIRONMENT? environment = null) =>
        Shared.Write(key, new CachedData(array, time * (long)timeUnit, GetTimeStamp()), keepOnLogout, environment);

    public static void CacheJSONObject(
        string key, JSONObject? jsonObj, long time = -1, TIME_UNIT timeUnit = TIME_UNIT.Milliseconds,
        bool keepOnLogout = false, ENVIRONMENT? environment = null) =>
        CacheJSONArray(key, new JSONArray { jsonObj }, time, timeUnit, keepOnLogout, environment);

    public static void CacheValue(
        string key, JSONNode? value, long time = -1, TIME_UNIT timeUnit = TIME_UNIT.Milliseconds,
        bool keepOnLogout = false, ENVIRONMENT? environment = null) =>
        CacheJSONObject(key, new JSONObject { ["value"] = value }, time, timeUnit, keepOnLogout, environment);

    /// <summary>Stores the records themselves. A null list removes the key.</summary>
    public static void CacheList<T>(
        string key, IEnumerable<T?>? list, long time = -1, TIME_UNIT timeUnit = TIME_UNIT.Milliseconds,
        bool keepOnLogout = false, ENVIRONMENT? environment = null) where T : JSONBasedClass
    {
        if (list is null) RemoveOne(key, environment);
        else CacheJSONArray(key, list.SetIntoJSONArray(), time, timeUnit, keepOnLogout, environment);
    }

    public static void CacheOne<T>(
        string key, T? obj, long time = -1, TIME_UNIT timeUnit = TIME_UNIT.Milliseconds,
        bool keepOnLogout = false, ENVIRONMENT? environment = null) where T : JSONBasedClass =>
        CacheList<T>(key, [obj], time, timeUnit, keepOnLogout, environment);

    public static void CacheDictionary<T>(
        string key, IDictionary<string, T>? dictionary, long time = -1, TIME_UNIT timeUnit = TIME_UNIT.Milliseconds,
        bool keepOnLogout = false, ENVIRONMENT? environment = null) =>
        CacheJSONObject(key, dictionary.ConvertToJSON(), time, timeUnit, keepOnLogout, environment);

    public static void CacheListedDictionary<T>(
        string key, IDictionary<string, List<T>> dictionary, long time = -1, TIME_UNIT timeUnit = TIME_UNIT.Milliseconds,
        bool keepOnLogout = false, ENVIRONMENT? environment = null) where T : JSONBasedClass =>
        CacheJSONObject(key, dictionary.ConvertToJSON(), time, timeUnit, keepOnLogout, environment);

    /// <summary>
    /// Runs a change that writes several entries, and saves what it writes before it returns in one go, so that a kill keeps
    /// all of it or none: a reward granted while the token that it used up is still saved could be claimed again.
    /// </summary>
    /// <remarks>
    /// The local services settle at once. Held until a later settling, the save would also hold back every other change
    /// meanwhile, so a step that waits for a request or a frame saves what follows as it goes.
    /// </remarks>
    public static Promise<T> Together<T>(Func<Promise<T>> change)
    {
        using var held = Preferences.Together();
        return change();
    }
}
