/*
 * Gives callers typed records or raw JSON by combining three sources: a CacheSlot, the static data
 * and a GatedRequest. GetList and GetOne go through GetData, which like GetJSONArray leaves the
 * choice of source to Load; GetMap makes its own choice because its data is an object. Whatever is
 * obtained from static data or the backend passes through the slot's Keep before the caller gets
 * it, so the next call can find it in the cache. GetInternetArray and GetInternetObject go
 * straight to the request and leave the cache alone.
 */
using Korvex.Libs.JSON;
using Korvex.Services.DevTools.Cache;
using Korvex.Services.DevTools.Request;
using Korvex.Tools.Extensions;
using Korvex.Tools.PelluxData;
using static Korvex.Services.GamingCloud.WorkspaceSettings;

namespace Korvex.Services.DevTools;

/// <summary>Loads backend data, answering from the cache or the shipped static data whenever it can.</summary>
/// <remarks>
/// A valid cache entry answers alone. An expired entry, or else the static data, answers at once while the request
/// refreshes the cache behind it. Only with neither does the caller wait for the request and see its failure.
/// <c>adminUse</c> together with <c>forceReset</c> skips both the cache and the static data.
/// </remarks>
public static class DataLoader
{
    /// <summary>
    /// Created on first use and then shared by the requests of this loader that ask for pooling.
    /// The older loader has its own State type and therefore a separate pool.
    /// </summary>
    public static RequestsPool REQUESTS_POOL => App.State<State>().Pool ??= new RequestsPool();

    public static Promise<bool> FlushRequestsPool(bool isSDKInit = false) => REQUESTS_POOL.Flush(isSDKInit);

    /// <summary>
    /// The answer replaces the cached array whole, with no merging. The request reads a list, so it
    /// fails if dataKey is null, though a cached or static answer does not need the key.
    /// </summary>
    public static Promise<JSONArray> GetJSONArray(
        string route, string? dataKey, string? serverUrl = null, JSONObject? parameters = null, string? cacheKey = null,
        bool useOrgSlug = true, bool useAppSlug = true, string? pathInStreamingAssets = null,
        bool adminUse = false, bool poolRequest = false, bool forceReset = false, bool needSDKInitialized = true,
        FormFile? file = null, int nbCacheTime = 3, TIME_UNIT timeUnit = TIME_UNIT.Hours, ENVIRONMENT? environment = null)
    {
        // Both flags are needed to force a load: adminUse alone still reads the cache, and so does
        // forceReset alone.
        var slot = new CacheSlot(cacheKey, adminUse && forceReset, nbCacheTime, timeUnit, environment);
        var cached = slot.Forced ? null : slot.Entry?.GetJSONArray();
        return Load(slot, cached, pathInStreamingAssets, slot.Keep, () => Fetch().Then(fresh => slot.Keep(fresh)));

        Promise<JSONArray> Fetch() => GetInternetArray(
            route, dataKey, serverUrl, parameters, useOrgSlug, useAppSlug, isList: true, adminUse, poolRequest,
            needSDKInitialized, file);
    }

    /// <summary>Fresh records are merged into the cached ones, so whoever holds those sees the new values.</summary>
    public static Promise<List<T>> GetData<T>(
        string route, string? dataKey, string? serverUrl = null, JSONObject? parameters = null, string? cacheKey = null,
        bool useOrgSlug = true, bool useAppSlug = true, bool isList = true, string? pathInStreamingAssets = null,
        bool adminUse = false, bool poolRequest = false, bool forceReset = false, bool needSDKInitialized = true,
        FormFile? file = null, int nbCacheTime = 3, TIME_UNIT timeUnit = TIME_UNIT.Hours, ENVIRONMENT? environment = null)
        where T : JSONBasedClass, new()
    {
        var slot = new CacheSlot(cacheKey, adminUse && forceReset, nbCacheTime, timeUnit, environment);
        var cached = slot.Forced ? null : slot.Records<T>();
        // With the default of 3 hours, a list stored 2 hours ago is returned and nothing is sent.
        // One stored 4 hours ago is returned too, but a request goes out and KeepFresh stores its
        // merged answer for later calls.
        return Load(slot, cached, pathInStreamingAssets, KeepStatic, () => Fetch().Then(KeepFresh));

        Promise<JSONArray> Fetch() => GetInternetArray(
            route, dataKey, serverUrl, parameters, useOrgSlug, useAppSlug, isList, adminUse, poolRequest,
            needSDKInitialized, file);

        // No merge is needed, since Load turns to static data only when there are no cached
        // records.
        List<T> KeepStatic(JSONArray shipped) => slot.Keep(shipped.ConvertIntoList<T>());

        // The cached records are read again when the answer arrives, because the cache may have
        // changed since the call. A forced load merges as well, although it did not let those
        // records answer.
        List<T> KeepFresh(JSONArray fresh) => slot.Keep(Merge(fresh.ConvertIntoList<T>(), slot.Records<T>() ?? []));
    }

    public static Promise<List<T>> GetList<T>(
        string route, string? dataKey, string? serverUrl = null, JSONObject? parameters = null, string? cacheKey = null,
        bool useOrgSlug = true, bool useAppSlug = true, string? pathInStreamingAssets = null,
        bool adminUse = false, bool poolRequest = false, bool forceReset = false, bool needSDKInitialized = true,
        FormFile? file = null, int nbCacheTime = 3, TIME_UNIT timeUnit = TIME_UNIT.Hours, ENVIRONMENT? environment = null)
        where T : JSONBasedClass, new() => GetData<T>(
            route, dataKey, serverUrl, parameters, cacheKey, useOrgSlug, useAppSlug, isList: true, pathInStreamingAssets,
            adminUse, poolRequest, forceReset, needSDKInitialized, file, nbCacheTime, timeUnit, environment);

    /// <summary>
    /// With isList false the request wraps the single object in an array, so one record is cached
    /// and merged just as a list is. A null dataKey takes the whole of the answer's data as the
    /// record, and an empty list gives null.
    /// </summary>
    public static Promise<T?> GetOne<T>(
        string route, string? dataKey, string? serverUrl = null, JSONObject? parameters = null, string? cacheKey = null,
        bool useOrgSlug = true, bool useAppSlug = true, string? pathInStreamingAssets = null,
        bool adminUse = false, bool poolRequest = false, bool forceReset = false, bool needSDKInitialized = true,
        FormFile? file = null, int nbCacheTime = 3, TIME_UNIT timeUnit = TIME_UNIT.Hours, ENVIRONMENT? environment = null)
        where T : JSONBasedClass, new() => GetData<T>(
            route, dataKey, serverUrl, parameters, cacheKey, useOrgSlug, useAppSlug, isList: false, pathInStreamingAssets,
            adminUse, poolRequest, forceReset, needSDKInitialized, file, nbCacheTime, timeUnit, environment)
            .Then(records => records.FirstOrDefault());

    /// <summary>Unlike a list, an expired dictionary does not answer.</summary>
    public static Promise<Dictionary<string, T>> GetMap<T>(
        string route, string? dataKey, string? serverUrl = null, JSONObject? parameters = null, string? cacheKey = null,
        bool useOrgSlug = true, bool useAppSlug = true, string? pathInStreamingAssets = null, bool adminUse = false,
        bool poolRequest = false, bool needSDKInitialized = true, bool forceReset = false, int nbCacheTime = 3,
        TIME_UNIT timeUnit = TIME_UNIT.Hours, ENVIRONMENT? environment = null) where T : JSONBasedClass, new()
    {
        var slot = new CacheSlot(cacheKey, adminUse && forceReset, nbCacheTime, timeUnit, environment);
        if (slot.ValidMap<T>() is { } cached) return Promise.Resolved(cached);

        Dictionary<string, T> Keep(JSONObject json) => slot.Keep(json.ConvertIntoDictionary<T>());
        // Sent before the static data is looked at, so the backend's answer reaches the cache even
        // when the shipped object is what the caller gets.
        var fresh = GetInternetObject(
            route, dataKey, serverUrl, parameters, useOrgSlug, useAppSlug, adminUse, poolRequest, needSDKInitialized).Then(Keep);
        // Static data of another shape, such as an array, is passed over and the caller waits for
        // the request. Promise.Try turns an error in converting the shipped object into a rejected
        // promise instead of a throw.
        return StaticData(slot, pathInStreamingAssets) is JSONObject shipped ? Promise.Try(() => Keep(shipped)) : fresh;
    }

    /// <summary>
    /// With isList true, dataKey must name an array in the answer; with false, one object is
    /// wrapped in an array.
    /// </summary>
    public static Promise<JSONArray> GetInternetArray(
        string route, string? dataKey, string? serverUrl = null, JSONObject? parameters = null, bool useOrgSlug = true,
        bool useAppSlug = true, bool isList = true, bool adminUse = false, bool poolRequest = false,
        bool needSDKInitialized = true, FormFile? file = null) =>
        Request(route, dataKey, serverUrl, parameters, useOrgSlug, useAppSlug, adminUse, poolRequest, needSDKInitialized, file)
            .GetArray(isList);

    /// <summary>
    /// A null dataKey gives all of the answer's data; a named member that is not an object makes
    /// the promise fail.
    /// </summary>
    public static Promise<JSONObject> GetInternetObject(
        string route, string? dataKey, string? serverUrl = null, JSONObject? parameters = null, bool useOrgSlug = true,
        bool useAppSlug = true, bool adminUse = false, bool poolRequest = false, bool needSDKInitialized = true,
        FormFile? file = null) =>
        Request(route, dataKey, serverUrl, parameters, useOrgSlug, useAppSlug, adminUse, poolRequest, needSDKInitialized, file)
            .GetObject();

    /// <summary>
    /// The server address and useOrgSlug affect administrative requests alone, while useAppSlug is
    /// also recorded with a request that goes into the pool. A null pool means nothing is flushed
    /// first or queued on failure.
    /// </summary>
    private static GatedRequest Request(
        string route, string? dataKey, string? serverUrl, JSONObject? parameters, bool useOrgSlug, bool useAppSlug,
        bool adminUse, bool poolRequest, bool needSDKInitialized, FormFile? file) =>
        new(route, dataKey, parameters, useAppSlug, adminUse, poolRequest ? REQUESTS_POOL : null, needSDKInitialized, file)
        {
            ServerUrl = serverUrl,
            AdminSlugs = (useOrgSlug, useAppSlug),
        };

    private static Promise<T> Load<T>(
        CacheSlot slot, T? cached, string? staticKey, Func<JSONArray, T> keepStatic, Func<Promise<T>> refresh) where T : class
    {
        // Validity is asked of the entry, since the converted value carries no age. In a forced
        // load cached is null, so this never answers.
        if (cached is not null && slot.Entry?.IsValid() == true) return Promise.Resolved(cached);

        // Must come before the next return, or an expired entry would go on answering without
        // being refreshed.
        var fresh = refresh();
        if (cached is not null) return Promise.Resolved(cached);

        return StaticData(slot, staticKey) is JSONArray shipped ? Promise.Try(() => keepStatic(shipped)) : fresh;
    }

    /// <summary>
    /// Text that does not parse counts as having no static data, which leaves the caller waiting
    /// for the request.
    /// </summary>
    private static JSONNode? StaticData(CacheSlot slot, string? key) =>
        !slot.Forced && JSON.TryParse(PelluxStaticData.Instance.Get(key), out var node) ? node : null;

    /// <summary>The fresh list, with each record that is cached already replaced by the cached one, updated.</summary>
    private static List<T> Merge<T>(List<T> fresh, List<T> cached) where T : JSONBasedClass => fresh.ConvertAll(record =>
    {
        // The order and membership come from the fresh list. With A and B cached and B and C
        // fetched, the result is the cached B, updated, followed by the new C; A is dropped.
        var held = cached.Find(record.IsSame);
        held?.Update(record);
        return held ?? record;
    });

    private sealed class State
    {
        public RequestsPool? Pool;
    }
}
