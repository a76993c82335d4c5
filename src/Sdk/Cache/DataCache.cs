using Korvex.Services.GamingCloud;
using Korvex.Tools.Orvel;
using static Korvex.Services.GamingCloud.WorkspaceSettings;

namespace Korvex.Services.DevTools.Cache;

/// <summary>Saved values: JSON entries with a lifetime, held in memory and written to the preferences.</summary>
/// <remarks>Callable from any thread. The preferences are only changed on the main thread.</remarks>
public static partial class DataCache
{
    /// <summary>Where the registry is stored: the keys that <see cref="RemoveAll"/> wipes.</summary>
    public const string KEY_FOR_KEYS = "key_for_keys";

    public static readonly DateTime JAN1_ST1970 = DateTime.UnixEpoch;

    public static bool IsInitiliazed => Shared.IsInitialized;

    private static CacheEntries Shared => App.State<CacheEntries>();

    /// <summary>Now, in whole Unix milliseconds.</summary>
    public static double GetTimeStamp() => Time.Clock.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>Loads the registry, unless that has been done.</summary>
    public static void Initialize() => Shared.Initialize();

    public static void CheckIfInitialized() => Initialize();

    /// <summary>Removes a key. One that the preferences do not hold is left alone.</summary>
    public static void RemoveOne(string key, ENVIRONMENT? environment = null) => Shared.Remove(key, environment);

    /// <summary>Removes every key that was written without <c>keepOnLogout</c>.</summary>
    public static void RemoveAll(ENVIRONMENT? environment = null) => Shared.RemoveRegistered(environment);

    /// <summary>Forgets the entries in memory; the next read of each goes to the preferences.</summary>
    public static void ClearLists() => Shared.Forget();

    /// <summary>The key under which the preferences hold a caller's key.</summary>
    public static string GetCacheKey(string key, ENVIRONMENT? environment = null)
    {
        var prefix = ApplicationSettings.Instance.customCachePrefix;
        return NeedProdKey(key, environment) ? $"{prefix}_{key}" : $"{prefix}_{environment}_{key}";
    }

    public static bool NeedProdKey(string key, ENVIRONMENT? environment = null) =>
        (environment ?? GetEnvironment()) == ENVIRONMENT.PRODUCTION
        || key is WorkspaceSettings.CACHE_KEY or SymbolsManager.CACHE_KEY;

    public static bool HasDataKey(string key, ENVIRONMENT? environment = null) =>
        Preferences.HasKey(GetCacheKey(key, environment));

    public static string? GetData(string key, ENVIRONMENT? environment = null) =>
        Preferences.GetString(GetCacheKey(key, environment));

    public static void StoreData(string key, string value, ENVIRONMENT? environment = null)
    {
        Preferences.SetString(GetCacheKey(key, environment), value);
        Preferences.Save();
    }

    public static void DeleteKey(string key, ENVIRONMENT? environment = null)
    {
        Preferences.DeleteKey(GetCacheKey(key, environment));
        Preferences.Save();
    }

    /// <summary>Runs the action now on the main thread, and at the next frame from any other.</summary>
    public static void ExecuteOnMainThread(Action action)
    {
        if (App.Current.IsMainThread) action();
        else MainThreadExecutor.ExecuteInUpdate(action);
    }
}
