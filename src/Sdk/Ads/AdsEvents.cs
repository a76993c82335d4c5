/*
 * Turns the steps of an ad's life into analytics events and keeps a running count of shown ads per
 * type. The public methods for loading and showing build their parameters and go through AdsEvent,
 * which sends the event and then saves the counts to the cache. SuccessDisplayAd alone changes a
 * count. The counts live in an app-wide State, which reads them back from the cache when it is
 * created.
 */
using Korvex.Services.DevTools.Cache;
using Korvex.Services.Monetization.AdType;
using Vinehop.Sdk;
using Parameters = System.Collections.Generic.Dictionary<string, object?>;

namespace Korvex.Services.ExternalServices.Ads;

/// <summary>
/// The member names are sent to analytics as text, so renaming one changes the reported value.
/// </summary>
public enum INIT_STATE
{
    START,
    FAILED,
    DONE,
    RETRY,
}

/// <summary>Reports each step of loading and showing ads to analytics, and counts the ads shown while it is accepted.</summary>
public static class AdsEvents
{
    public const string CACHE_KEY = "ADS_EVENTS_DATA";

    private static Dictionary<AD_TYPE, int> AD_COUNTS => App.State<State>().Counts;

    public static void ButtonClickedAd(AD_TYPE type, string? location, Parameters? parameters = null) =>
        AdsEvent("button clicked", type, location, parameters);

    public static void StartDisplayAd(AD_TYPE type, string? location, Parameters? parameters = null) =>
        AdsEvent("start display", type, location, parameters);

    public static void NoFillAd(AD_TYPE type, string? location) => AdsEvent("no fill", type, location, null);

    /// <summary>Counts the ad only while analytics is accepted, so that no later count tells of the ads watched meanwhile.</summary>
    public static void SuccessDisplayAd(AD_TYPE type, string? location, Parameters? parameters = null)
    {
        // Leaves before the event as well as the count, so nothing is sent or saved for this ad.
        if (!AnalyticsCenter.IsAllowed) return;

        // With 4 ads restored from the cache, the next one makes 5, which goes out both as the
        // user property and as the event's value. The new count is stored by the save at the end
        // of AdsEvent.
        var count = AD_COUNTS[type] = AD_COUNTS.GetValueOrDefault(type) + 1;
        AnalyticsCenter.SetUserProperty(CountName(type).ToLowerInvariant(), count);
        AdsEvent("success display", type, location, parameters, count);
    }

    public static void FailedDisplayAd(AD_TYPE type, string error, string? location, Parameters? parameters = null) =>
        AdsEvent("failed display", type, location, new Parameters { ["error"] = error }.With(parameters));

    public static void SkippedAd(AD_TYPE type, string? location, Parameters? parameters = null) =>
        AdsEvent("skipped", type, location, parameters);

    public static void StartLoadAd(AD_TYPE type, Parameters? parameters = null) => AdsEvent("start load", type, null, parameters);

    public static void RetryLoadAd(AD_TYPE type, int index, Parameters? parameters = null) =>
        AdsEvent("retry load", type, null, new Parameters { ["index"] = index }.With(parameters));

    /// <param name="time">Seconds since the load began.</param>
    public static void FailedLoadAd(AD_TYPE type, string? error, float time, Parameters? parameters = null) =>
        AdsEvent("failed load", type, null, new Parameters { ["error"] = error }.With(ResponseTime(time)).With(parameters));

    /// <param name="time">Seconds since the load began.</param>
    public static void SuccessLoadAd(AD_TYPE type, float time, Parameters? parameters = null) =>
        AdsEvent("success load", type, null, ResponseTime(time).With(parameters));

    public static void TimeoutLoadAd(AD_TYPE type, Parameters? parameters = null) =>
        AdsEvent("timeout load", type, null, parameters);

    /// <summary>
    /// Sends its event directly instead of through AdsEvent, since it concerns no ad type and
    /// leaves the counts unsaved.
    /// </summary>
    public static void InitializeAdProvider(INIT_STATE state, string providerName, Parameters? parameters = null)
    {
        var own = new Parameters { ["state"] = state.ToString(), ["provider name"] = providerName };
        AnalyticsCenter.SendGamePlayEvent("initialize ad provider", 1, own.With(parameters));
    }

    /// <summary>
    /// Turns seconds into whole milliseconds and drops the fraction: 0.25 becomes 250.
    /// </summary>
    private static Parameters ResponseTime(float seconds) => new() { ["response time"] = (int)(seconds * 1000) };

    /// <summary>
    /// Serves as the cache key as it stands, such as "REWARDED count", and in lower case as the
    /// user property. Renaming an AD_TYPE member would therefore lose the count stored under the
    /// old name.
    /// </summary>
    private static string CountName(AD_TYPE type) => $"{type} count";

    /// <summary>
    /// The event name joins step and type, as in "start load rewarded". An empty location is left
    /// out rather than sent blank. The value is 1 except for a successful display, which passes its
    /// count.
    /// </summary>
    private static void AdsEvent(string step, AD_TYPE type, string? location, Parameters? parameters, float value = 1)
    {
        Parameters all = string.IsNullOrEmpty(location) ? [] : new() { ["location"] = location };
        AnalyticsCenter.SendDetailEvent($"{step} {type.ToString().ToLowerInvariant()}", value, all.With(parameters));
        Save();
    }

    private static void Save()
    {
        var json = new JSONObject();
        foreach (var (type, count) in AD_COUNTS) json[CountName(type)] = count;
        // The counts outlive a logout, so they go on from the old figure for whoever logs in next.
        DataCache.CacheJSONObject(CACHE_KEY, json, keepOnLogout: true);
    }

    private sealed class State
    {
        public State()
        {
            var stored = DataCache.GetJSONObject(CACHE_KEY) ?? [];
            // Reads the names that Save writes, for these two types.
            foreach (var type in (AD_TYPE[])[AD_TYPE.REWARDED, AD_TYPE.INTERSTITIAL]) Counts[type] = stored[CountName(type)];
        }

        public Dictionary<AD_TYPE, int> Counts { get; } = [];
    }
}
