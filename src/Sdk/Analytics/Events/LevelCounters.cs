/*
 * Keeps three dictionaries in memory, loaded from the cache by the constructor and written back
 * only by Save. CountStart raises either the attempts or the retries, depending on IsCleared, and
 * MarkCleared moves the cleared level and restarts the attempts. Attempts are kept per mode,
 * retries per mode and level.
 */
using Korvex.Services.DevTools.Cache;

namespace Vinehop.Sdk;

/// <summary>Per mode: the highest level cleared, the attempts at the next one, and the replays of cleared ones.</summary>
internal sealed class LevelCounters
{
    private const string RetriesMember = "numberOfRetries";
    private const string ClearedMember = "lastStageCleared";
    private const string AttemptsMember = "numberOfAttempt";

    private readonly string cacheKey;
    private readonly Dictionary<string, int> _lastStageCleared;
    private readonly Dictionary<string, int> _numberOfAttempt;
    private readonly Dictionary<string, int> _numberOfRetry;

    public LevelCounters(string cacheKey)
    {
        this.cacheKey = cacheKey;
        var stored = DataCache.GetJSONObject(cacheKey);
        _numberOfRetry = Read(stored?[RetriesMember], SavedCount.Read);
        // Not read through SavedCount, which would turn the valid -1 for "none cleared" into 0 and
        // so mark level 0 as cleared.
        _lastStageCleared = Read(stored?[ClearedMember], level => level.AsInt);
        _numberOfAttempt = Read(stored?[AttemptsMember], SavedCount.Read);
    }

    public int Attempts(string mode) => _numberOfAttempt.GetValueOrDefault(mode);

    /// <summary>
    /// The key is the mode followed by the level, such as "classic3", and must match the one
    /// CountStart writes.
    /// </summary>
    public int Retries(string mode, int level) => _numberOfRetry.GetValueOrDefault(mode + level);

    /// <summary>
    /// An unknown mode counts as -1, so that level 0 is not taken as cleared.
    /// </summary>
    public bool IsCleared(string mode, int level) => _lastStageCleared.GetValueOrDefault(mode, -1) >= level;

    /// <summary>
    /// With level 4 cleared, starting 4 adds a retry and starting 5 adds an attempt; the other
    /// count is written back unchanged.
    /// </summary>
    public void CountStart(string mode, int level)
    {
        var replay = IsCleared(mode, level);
        _lastStageCleared.TryAdd(mode, -1);
        _numberOfAttempt[mode] = replay ? Attempts(mode) : SavedCount.Next(Attempts(mode));
        _numberOfRetry[mode + level] = replay ? SavedCount.Next(Retries(mode, level)) : Retries(mode, level);
    }

    /// <summary>
    /// Overwrites without comparing. ReportProgress calls it only for a level above the stored one,
    /// so the mark does not fall there.
    /// </summary>
    public void MarkCleared(string mode, int level)
    {
        _lastStageCleared[mode] = level;
        _numberOfAttempt[mode] = 0;
    }

    public void Save()
    {
        var json = new JSONObject
        {
            [RetriesMember] = Write(_numberOfRetry),
            [ClearedMember] = Write(_lastStageCleared),
            [AttemptsMember] = Write(_numberOfAttempt),
        };
        DataCache.CacheJSONObject(cacheKey, json);
    }

    private static Dictionary<string, int> Read(JSONNode? node, Func<JSONNode, int> read)
    {
        Dictionary<string, int> counts = [];
        // A missing node, or one that is not an object, gives no counts.
        foreach (var (key, value) in node as JSONObject ?? []) counts[key] = read(value);
        return counts;
    }

    private static JSONObject Write(Dictionary<string, int> counts)
    {
        var json = new JSONObject();
        foreach (var (key, count) in counts) json[key] = count;
        return json;
    }
}
