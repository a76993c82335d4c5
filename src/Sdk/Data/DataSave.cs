using System.Text.Json;
using Korvex.Services.DevTools;
using Korvex.Services.DevTools.Cache;
using Korvex.Services.DevTools.Request;
using Korvex.Tools.Extensions;

namespace Korvex.Services.CustomUserData;

/// <summary>Typed user values, kept in the cache and uploaded every few writes or seconds. Main thread only.</summary>
public sealed class DataSave
{
    public const string CACHE_KEY = "data_save_key";
    public const string CACHE_USER_KEY = "user_data";
    public const string PULL_URL = "/custom_user_data/get";
    public const string PUSH_URL = "/custom_user_data/send";
    public const int DEFAULT_MAX_TIME_PUSH = 30;
    public const int DEFAULT_MAX_SET_PUSH = 10;

    private const string ValuesField = "custom_user_data";

    private static readonly JsonSerializerOptions SerializerOptions = new() { IncludeFields = true };

    // Both hold only what this launch has written, downloaded or (the texts) read.
    private readonly List<string> _cachedKey = [];
    private readonly Dictionary<string, string?> _cachedData = [];
    private readonly Trigger timeTrigger = new(DEFAULT_MAX_TIME_PUSH);
    private readonly Trigger setTrigger = new(DEFAULT_MAX_SET_PUSH);
    private Promise<APIResponse?>? lastPush;
    private int _currentNbSet;
    private DateTimeOffset _lastPushDateTime = Time.Clock.GetUtcNow();

    public static DataSave _Instance => App.State<DataSave>();

    public static bool TimePushEnabled => _Instance.timeTrigger.Enabled;

    public static bool SetPushEnabled => _Instance.setTrigger.Enabled;

    /// <summary>Seconds between uploads.</summary>
    public static int MAX_TIME_PUSH => _Instance.timeTrigger.Limit;

    /// <summary>Writes between uploads.</summary>
    public static int MAX_SET_PUSH => _Instance.setTrigger.Limit;

    /// <summary>The outcome of the latest upload, which <see cref="Set"/> and <see cref="Clear"/> do not wait for.</summary>
    public static Promise<APIResponse?>? LastPush => _Instance.lastPush;

    public static T Set<T>(string key, T data)
    {
        _Instance.Store(key, JsonSerializer.Serialize(data, SerializerOptions));
        _Instance.CountWrite();
        return data;
    }

    /// <exception cref="UndefinedKeyException">The key has no value.</exception>
    public static T Get<T>(string key) =>
        TextOf(key) is { } text && JsonSerializer.Deserialize<T>(text, SerializerOptions) is { } value
            ? value
            : throw new UndefinedKeyException(key);

    /// <summary>The default also stands in for a stored value that is null or of another shape.</summary>
    public static T Get<T>(string key, T defaultValue)
    {
        try
        {
            return TextOf(key) is null ? defaultValue : Get<T>(key);
        }
        catch (Exception error) when (error is JsonException or UndefinedKeyException)
        {
            return defaultValue;
        }
    }

    public static bool Exist(string key) => ExistInRam(key) || ExistInCache(key);

    public static bool ExistInRam(string key) => _Instance._cachedData.GetValueOrDefault(key) is not (null or "null");

    public static bool ExistInCache(string key) => DataCache.HasDataKey(_Instance.DataCacheKey(key));

    /// <summary>Loads one value's JSON text from the cache into memory.</summary>
    public static string? RetrieveFromCache(string cacheKey) =>
        _Instance._cachedData[cacheKey] = DataCache.GetValue(_Instance.DataCacheKey(cacheKey));

    /// <summary>Removes a value and uploads the rest.</summary>
    public static void Clear(string key)
    {
        _Instance._cachedData.Remove(key);
        DataCache.RemoveOne(_Instance.DataCacheKey(key));
        Push();
    }

    public static void ClearCache()
    {
        _Instance._cachedData.Clear();
        foreach (var key in _Instance._cachedKey) Clear(key);
    }

    /// <summary>Uploads the values in memory, if the data loader's offline gate allows.</summary>
    public static Promise<APIResponse?> Push() => _Instance.lastPush = DataLoader.GetOne<APIResponse>(
        PUSH_URL, dataKey: null, parameters: new JSONObject { { ValuesField, _Instance._cachedData.ConvertToJSON() } });

    /// <summary>Downloads the backend's values into memory and the cache.</summary>
    public static Promise<APIResponse> Pull() => RequestHandler
        .Post(PULL_URL, new JSONObject { { "containers_id", DataCache.GetJSONArray(CACHE_KEY) } })
        .Then(response =>
        {
            if (response.Data?.Has(ValuesField) != true) return;

            var values = response.Data[ValuesField].AsObject
                ?? throw new InvalidDataException($"\"{ValuesField}\" is not an object.");
            foreach (var (key, value) in values) _Instance.Store(key, value.ToString());
        });

    /// <param name="timePush">Seconds; <see cref="int.MaxValue"/> disables the trigger.</param>
    public static void SetMaxTimePush(int timePush) => _Instance.timeTrigger.Set(timePush);

    /// <param name="setPush">Writes; <see cref="int.MaxValue"/> disables the trigger.</param>
    public static void SetMaxSetPush(int setPush) => _Instance.setTrigger.Set(setPush);

    public static void DisableTimePush() => SetMaxTimePush(int.MaxValue);

    public static void DisableSetPush() => SetMaxSetPush(int.MaxValue);

    public string DataCacheKey(string key) => $"{CACHE_USER_KEY}_{key}";

    private static string? TextOf(string key)
    {
        if (!ExistInRam(key) && ExistInCache(key)) RetrieveFromCache(key);
        return ExistInRam(key) ? _Instance._cachedData[key] : null;
    }

    private void Store(string key, string text)
    {
        _cachedData[key] = text;
        DataCache.CacheValue(DataCacheKey(key), text);
        if (_cachedKey.Contains(key)) return;

        _cachedKey.Add(key);
        DataCache.CacheJSONArray(CACHE_KEY, [.. _cachedKey.Select(known => new JSONString(known))]);
    }

    private void CountWrite()
    {
        var now = Time.Clock.GetUtcNow();
        _currentNbSet++;
        if (!setTrigger.Fires(_currentNbSet) && !timeTrigger.Fires((now - _lastPushDateTime).TotalSeconds)) return;

        Push();
        (_currentNbSet, _lastPushDateTime) = (0, now);
    }

    private sealed class Trigger(int limit)
    {
        public int Limit { get; private set; } = limit;

        public bool Enabled { get; private set; } = true;

        public bool Fires(double reached) => Enabled && reached >= Limit;

        public void Set(int newLimit)
        {
            Enabled = newLimit != int.MaxValue;
            if (Enabled) Limit = newLimit;
        }
    }
}
