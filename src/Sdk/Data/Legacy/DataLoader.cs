/*
 * Serves typed records and raw arrays from a CacheSlot or a shipped file, and maps from those or
 * the backend. GetList and GetOne go through GetData, which like GetJSONArray hands Load one
 * function to read the cache and another to store the shipped array. GetMap does not use Load: it
 * races its request against the file. GetInternetArray and GetInternetObject send a GatedRequest
 * without touching the cache.
 */
using Korvex.Libs.JSON;
using Korvex.Services.DevTools.Cache;
using Korvex.Services.DevTools.Request;
using Korvex.Tools.Extensions;
using Korvex.Tools.Orvel.OLD;
using static Korvex.Services.GamingCloud.WorkspaceSettings;

namespace Korvex.Services.DevTools.OLD;

/// <summary>The older loader, which serves the shop and the chests.</summary>
/// <remarks>
/// Lists and arrays come from the cache, whatever the entry's age, or else from a shipped file. They never send a request, so
/// they ignore the route and its options. <c>adminUse</c> together with <c>forceReset</c> skips the cache.
/// </remarks>
public static class DataLoader
{
    /// <summary>
    /// Created on first use and held in this class's own State, so flushing it does not flush the
    /// pool of the newer loader.
    /// </summary>
    public static RequestsPool REQUESTS_POOL => App.State<State>().Pool ??= new RequestsPool();

    public static Promise<bool> FlushRequestsPool(bool isSDKInit = false) => REQUESTS_POOL.Flush(isSDKInit);

    /// <summary>
    /// What counts here is the cache key, the file path, the environment, the cache time and the
    /// two flags that force a load. dataKey only names the data in the error when nothing is found,
    /// and isList has no effect.
    /// </summary>
    public static Promise<List<T>> GetData<T>(
        string route, string? dataKey, JSONObject? parameters = null, string? cacheKey = null, bool useAppSlug = true,
        bool isList = true, string? pathInStreamingAssets = null, bool adminUse = false, bool poolRequest = false,
        bool forceReset = false, bool needSDKInitialized = true, FormFile? file = null, int nbCacheTime = 3,
        TIME_UNIT timeUnit = TIME_UNIT.Hours, ENVIRONMENT? environment = null) where T : JSONBasedClass, new()
    {
        var slot = new CacheSlot(cacheKey, adminUse && forceReset, nbCacheTime, timeUnit, environment);
        // Records is passed as a function, not called here, because Load may need to read the
        // cache a second time.
        return Load(slot, dataKey, pathInStreamingAssets, slot.Records<T>, shipped => slot.Keep(shipped.ConvertIntoList<T>()));
    }

    public static Promise<List<T>> GetList<T>(
        string route, string? dataKey, JSONObject? parameters = null, string? cacheKey = null, bool useAppSlug = true,
        string? pathInStreamingAssets = null, bool adminUse = false, bool poolRequest = false, bool forceReset = false,
        bool needSDKInitialized = true, FormFile? file = null, int nbCacheTime = 3, TIME_UNIT timeUnit = TIME_UNIT.Hours,
        ENVIRONMENT? environment = null) where T : JSONBasedClass, new() => GetData<T>(
            route, dataKey, parameters, cacheKey, useAppSlug, isList: true, pathInStreamingAssets, adminUse, poolRequest,
            forceReset, needSDKInitialized, file, nbCacheTime, timeUnit, environment);

    public static Promise<T?> GetOne<T>(
        string route, string? dataKey, JSONObject? parameters = null, string? cacheKey = null, bool useAppSlug = true,
        string? pathInStreamingAssets = null, bool adminUse = false, bool poolRequest = false, bool forceReset = false,
        bool needSDKInitialized = true, FormFile? file = null, int nbCacheTime = 3, TIME_UNIT timeUnit = TIME_UNIT.Hours,
        ENVIRONMENT? environment = null) where T : JSONBasedClass, new()
    {
        PlatformLog.Info($"Dataloader GetOne: {dataKey}");
        // The whole cached or shipped list is loaded and its first record taken; an empty list
        // gives null. With neither source the promise fails instead of giving null.
        return GetData<T>(
                route, dataKey, parameters, cacheKey, useAppSlug, isList: false, pathInStreamingAssets, adminUse, poolRequest,
                forceReset, needSDKInitialized, file, nbCacheTime, timeUnit, environment)
            .Then(records => records.FirstOrDefault());
    }

    public static Promise<JSONArray> GetJSONArray(
        string route, string? dataKey, JSONObject? parameters = null, string? cacheKey = null, bool useAppSlug = true,
        string? pathInStreamingAssets = null, bool adminUse = false, bool poolRequest = false, bool forceReset = false,
        bool needSDKInitialized = true, FormFile? file = null, int nbCacheTime = 3, TIME_UNIT timeUnit = TIME_UNIT.Hours,
        ENVIRONMENT? environment = null)
    {
        var slot = new CacheSlot(cacheKey, adminUse && forceReset, nbCacheTime, timeUnit, environment);
        // The entry is looked up inside the lambda, so each read by Load sees the cache as it is
        // at that moment.
        return Load(slot, dataKey, pathInStreamingAssets, () => slot.Entry?.GetJSONArray(), slot.Keep);
    }

    /// <summary>A valid cache entry answers alone. Otherwise the request goes out, and a shipped object answers first.</summary>
    public static Promise<Dictionary<string, T>> GetMap<T>(
        string route, string? dataKey, JSONObject? parameters = null, string? cacheKey = null, bool useAppSlug = true,
        string? pathInStreamingAssets = null, bool adminUse = false, bool poolRequest = false, bool needSDKInitialized = true,
        bool forceReset = false, int nbCacheTime = 3, TIME_UNIT timeUnit = TIME_UNIT.Hours, ENVIRONMENT? environment = null)
        where T : JSONBasedClass, new()
    {
        // Unlike the lists here, a map's age matters: with the default of 3 hours, an entry stored
        // 4 hours ago does not answer.
        var slot = new CacheSlot(cacheKey, adminUse && forceReset, nbCacheTime, timeUnit, environment);
        if (slot.ValidMap<T>() is { } held) return Promise.Resolved(held);

        // Sent before the file is read, so its answer is stored in the cache whichever of the two
        // the caller receives. If the file yields nothing, the caller gets this promise and sees
        // its failure.
        var internetPromise = GetInternetObject(route, dataKey, parameters, useAppSlug, adminUse, poolRequest, needSDKInitialized)
            .Then(fresh => slot.Keep(fresh.ConvertIntoDictionary<T>()));
        // A forced load must not be answered with shipped data, and without a path there is none,
        // so both wait for the backend.
        if (slot.Forced || pathInStreamingAssets is null) return internetPromise;

        // An answer that overtook the file must not be overwritten by the older shipped data.
        return StreamingAssets.GetObject(pathInStreamingAssets, environment).OrNull().Then(shipped =>
            shipped is null || internetPromise.State == PromiseState.Resolved
                ? internetPromise
                : Promise.Resolved(slot.Keep(shipped.ConvertIntoDictionary<T>())));
    }

    /// <summary>
    /// With isList true a null dataKey makes the promise fail; with false it wraps all of the
    /// answer's data in an array.
    /// </summary>
    public static Promise<JSONArray> GetInternetArray(
        string route, string? dataKey, JSONObject? parameters = null, bool useAppSlug = true, bool isList = true,
        bool adminUse = false, bool poolRequest = false, bool needSDKInitialized = true, FormFile? file = null) =>
        Request(route, dataKey, parameters, useAppSlug, adminUse, poolRequest, needSDKInitialized, file).GetArray(isList);

    /// <summary>
    /// The answer is neither read from nor written to the cache; GetMap does the storing for
    /// itself.
    /// </summary>
    public static Promise<JSONObject> GetInternetObject(
        string route, string? dataKey, JSONObject? parameters = null, bool useAppSlug = true, bool adminUse = false,
        bool poolRequest = false, bool needSDKInitialized = true, FormFile? file = null) =>
        Request(route, dataKey, parameters, useAppSlug, adminUse, poolRequest, needSDKInitialized, file).GetObject();

    /// <summary>
    /// Callers of this loader cannot choose a server, so ServerUrl stays null. A null pool means
    /// nothing is flushed first or queued on failure.
    /// </summary>
    private static GatedRequest Request(
        string route, string? dataKey, JSONObject? parameters, bool useAppSlug, bool adminUse, bool poolRequest,
        bool needSDKInitialized, FormFile? file) =>
        new(route, dataKey, parameters, useAppSlug, adminUse, poolRequest ? REQUESTS_POOL : null, needSDKInitialized, file)
        {
            // Administrative routes of this age always name the application; the switch is for the organisation.
            AdminSlugs = (Org: useAppSlug, App: true),
        };

    /// <summary>
    /// Storing the shipped data makes it the cache entry, and as age is not checked here, that
    /// entry answers from then on. The file is read again once the entry is gone, when the load is
    /// forced, or when there is no cache key to store under.
    /// </summary>
    private static Promise<T> Load<T>(
        CacheSlot slot, string? dataKey, string? shippedPath, Func<T?> readCache, Func<JSONArray, T> keepShipped) where T : class
    {
        // In a forced load both reads give null, so the shipped data replaces whatever the entry
        // held.
        T? Cached() => slot.Forced ? null : readCache();

        // An empty list is not null, so it counts as an answer and the file is not read.
        if (Cached() is { } cached) return Promise.Resolved(cached);

        // The cache is asked again: what was written while the file was read, such as progress, must not be overwritten.
        return StreamingAssets.GetArray(shippedPath, slot.Environment).OrNull().Then(shipped =>
            Cached() ?? keepShipped(shipped ?? throw new FileNotFoundException($"DATA NOT FOUND: {dataKey}")));
    }

    private sealed class State
    {
        /// <summary>
        /// Null until REQUESTS_POOL is first read.
        /// </summary>
        public RequestsPool? Pool;
    }
}
