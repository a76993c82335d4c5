using Korvex.Libs.JSON;
using Korvex.Services.DevTools.Cache;
using static Korvex.Services.GamingCloud.WorkspaceSettings;

namespace Korvex.Services.DevTools;

/// <summary>Where one load of a data loader keeps its result. Without a key it holds nothing and stores nothing.</summary>
/// <param name="Forced">The load is not to be answered from the cache. Its result is stored all the same.</param>
internal sealed record CacheSlot(string? Key, bool Forced, int Time, TIME_UNIT Unit, ENVIRONMENT? Environment)
{
    /// <summary>The key's entry, valid or expired.</summary>
    public CachedData? Entry
    {
        get
        {
            CachedData? entry = null;
            if (Key is not null) DataCache.GetJSONObject(Key, ref entry, environment: Environment);
            return entry;
        }
    }

    /// <summary>The dictionary that may answer the load; an expired one does not.</summary>
    public Dictionary<string, T>? ValidMap<T>() where T : JSONBasedClass, new() =>
        Key is null || Forced ? null : DataCache.GetDictionary<T>(Key, environment: Environment);

    /// <summary>The entry's records, valid or expired. An entry whose records cannot be built is removed.</summary>
    public List<T>? Records<T>() where T : JSONBasedClass, new() =>
        Key is null ? null : DataCache.GetListOfAnyAge<T>(Key, Environment);

    public JSONArray Keep(JSONArray array)
    {
        if (Key is not null) DataCache.CacheJSONArray(Key, array, Time, Unit, environment: Environment);
        return array;
    }

    public List<T> Keep<T>(List<T> records) where T : JSONBasedClass
    {
        if (Key is not null) DataCache.CacheList(Key, records, Time, Unit, environment: Environment);
        return records;
    }

    public Dictionary<string, T> Keep<T>(Dictionary<string, T> records) where T : JSONBasedClass
    {
        if (Key is not null) DataCache.CacheDictionary(Key, records, Time, Unit, environment: Environment);
        return records;
    }
}
