using Korvex.Libs.JSON;
using Korvex.Services.DevTools.Cache;
using Korvex.Services.UI.Logging;

namespace Korvex.Services.MetaGame.Achievements.Model;

/// <summary>All achievements by id. Each is saved in an entry of its own, so a counter change writes little.</summary>
public partial class AchievementsCatalogue : JSONBasedClass
{
    public const string KEYS_CACHE_KEY = "ACHIEVEMENT_KEYS";
    public const string CACHE_KEY = "ACHIEVEMENTS";
    public const string ADMIN_CACHE_KEY = "ACHIEVEMENTS_ADMIN";
    public const string FILE_PATH = "achievements.json";

    public AchievementsCatalogue() { }

    public AchievementsCatalogue(JSONObject? json, bool sortThresholds = true) => Init(json, sortThresholds, keepUserData: false);

    public OrderedDictionary<string, Achievement> Achievements { get; } = [];

    /// <summary>Whether nothing has been read into the catalogue yet.</summary>
    public bool IsEmpty { get; private set; } = true;

    /// <summary>Whether a saved achievement was missing or expired when the catalogue was loaded.</summary>
    public bool IsOutDated { get; private set; }

    public override void Init(JSONObject? json) => Init(json, sortThresholds: true, keepUserData: false);

    /// <param name="keepUserData">Merge into the achievements held, keeping their counters, instead of replacing them.</param>
    public void Init(JSONObject? json, bool sortThresholds, bool keepUserData)
    {
        if (json is null) return;

        if (!keepUserData) Achievements.Clear();
        foreach (var (id, value) in json)
        {
            if (!value.IsObject) continue;

            var achievement = new Achievement(value.AsObject, id, sortThresholds);
            if (!Achievements.TryAdd(id, achievement)) Achievements[id].Update(achievement, keepUserData);
        }

        IsEmpty = false;
    }

    public override JSONObject ToJSON()
    {
        var json = new JSONObject();
        foreach (var (id, achievement) in Achievements) json.Add(id, achievement.ToJSON());
        return json;
    }

    public void Save(bool isAdmin = false)
    {
        foreach (var achievement in Achievements.Values) achievement.Save(isAdmin);
        DataCache.CacheJSONArray(KEYS_CACHE_KEY, Achievements.Keys.ToJSONArray(id => id));
    }

    public void RegisterActionToken(string achievementId, string? actionId, string? actionToken, int thresholdIndex)
    {
        if (Achievements.TryGetValue(achievementId, out var achievement))
            achievement.RegisterActionToken(actionId, actionToken, thresholdIndex);
        else
            PelluxLog.Log("Achievement not found with id : " + achievementId);
    }

    internal static string EntryKey(string? id, bool isAdmin) => $"{KeyPrefix(isAdmin)}_{id}";

    private static string KeyPrefix(bool isAdmin) => isAdmin ? ADMIN_CACHE_KEY : CACHE_KEY;
}
