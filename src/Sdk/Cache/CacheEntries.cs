using Korvex.Services.UI.Logging;
using static Korvex.Services.GamingCloud.WorkspaceSettings;

namespace Korvex.Services.DevTools.Cache;

/// <summary>The state behind <see cref="DataCache"/>, under one lock.</summary>
internal sealed class CacheEntries
{
    private readonly Lock gate = new();
    private readonly Dictionary<string, CachedData> entries = [];

    // The latest change of each store key that the main thread has yet to make; null is a removal. Only the latest is
    // kept, so a change queued by a worker cannot undo one that the main thread made after it.
    private readonly Dictionary<string, CachedData?> unstored = [];
    private List<string>? registry;

    public bool IsInitialized => registry is not null;

    private List<string> Registry => registry ??= LoadRegistry();

    public void Initialize()
    {
        lock (gate) _ = Registry;
    }

    /// <summary>Converts the key's entry if it is valid. A stored entry that cannot be read is removed.</summary>
    /// <param name="convert">Also told whether this read fetched the entry from the preferences.</param>
    public T? Read<T>(
        string key, ENVIRONMENT? environment, out CachedData? entry, Func<CachedData, bool, T?> convert,
        bool evenIfExpired = false) where T : class
    {
        Exception failure;
        lock (gate)
        {
            _ = Registry;
            var inMemory = entries.TryGetValue(key, out entry);
            try
            {
                entry ??= Load(key, environment);
                return entry is not null && (evenIfExpired || entry.IsValid()) ? convert(entry, !inMemory) : null;
            }
            catch (Exception error) when (entry is null || entry.FromCache)
            {
                failure = error;
            }
        }

        entry = null;
        Remove(key, environment);
        PelluxLog.LogError($"Error : {failure.Message}");
        return null;
    }

    public void Write(string key, CachedData entry, bool keepOnLogout, ENVIRONMENT? environment)
    {
        lock (gate)
        {
            _ = Registry;
            entries[key] = entry;
            unstored[DataCache.GetCacheKey(key, environment)] = entry;
        }

        DataCache.ExecuteOnMainThread(() =>
        {
            lock (gate)
            {
                StoreLatest(key, environment);
                if (keepOnLogout || Registry.Contains(key) || !DataCache.HasDataKey(key, environment)) return;

                Registry.Add(key);
                StoreRegistry(environment);
            }
        });
    }

    public void Remove(string key, ENVIRONMENT? environment)
    {
        lock (gate)
        {
            // A worker's write that the main thread has yet to store counts as held: left alone, it would be stored after
            // the removal and bring the key back.
            var storeKey = DataCache.GetCacheKey(key, environment);
            _ = Registry;
            if (!DataCache.HasDataKey(key, environment) && unstored.GetValueOrDefault(storeKey) is null) return;

            Registry.Remove(key);
            entries.Remove(key);
            unstored[storeKey] = null;
        }

        DataCache.ExecuteOnMainThread(() =>
        {
            lock (gate)
            {
                StoreLatest(key, environment);
                StoreRegistry(environment);
            }
        });
    }

    public void RemoveRegistered(ENVIRONMENT? environment)
    {
        string[] keys;
        lock (gate) keys = [.. Registry];
        foreach (var key in keys.Reverse()) Remove(key, environment);
    }

    public void Forget()
    {
        lock (gate) entries.Clear();
    }

    private static List<string> LoadRegistry() =>
        JSON.TryParse(DataCache.GetData(DataCache.KEY_FOR_KEYS), out var stored) && stored is JSONArray keys
            ? [.. keys.Select(key => key.Value).Distinct()]
            : [];

    private CachedData? Load(string key, ENVIRONMENT? environment)
    {
        if (!unstored.TryGetValue(DataCache.GetCacheKey(key, environment), out var entry))
        {
            entry = DataCache.GetData(key, environment) is { Length: > 0 } text ? Parse(key, text) : null;
        }

        if (entry is not null) entries[key] = entry;
        return entry;
    }

    private static CachedData Parse(string key, string text) =>
        JSON.Parse(text) is JSONObject json && new CachedData(json) is { Data: JSONArray } entry
            ? entry
            : throw new InvalidDataException($"The value stored under \"{key}\" is not a cache entry.");

    private void StoreLatest(string key, ENVIRONMENT? environment)
    {
        if (!unstored.Remove(DataCache.GetCacheKey(key, environment), out var entry)) return;

        if (entry is null) DataCache.DeleteKey(key, environment);
        else DataCache.StoreData(key, entry.ToString(), environment);
    }

    private void StoreRegistry(ENVIRONMENT? environment)
    {
        JSONArray keys = [.. Registry.Select(key => new JSONString(key))];
        DataCache.StoreData(DataCache.KEY_FOR_KEYS, keys.ToString(), environment);
    }
}
