using Korvex.Services.DevTools;
using Korvex.Services.DevTools.Cache;
using Korvex.Services.UI.Logging;
using Korvex.Tools.Orvel.OLD;

namespace Korvex.Services.MetaGame.Achievements.Model;

public partial class AchievementsCatalogue
{
    /// <summary>The current catalogue; null until a load completes.</summary>
    public static AchievementsCatalogue? Instance
    {
        get => App.State<State>().Current;
        private set => App.State<State>().Current = value;
    }

    /// <summary>Loads the catalogue from the saved entries, else from the shipped file, else from the backend.</summary>
    /// <param name="isInit">Also refresh saved achievements from the shipped file, keeping their counters.</param>
    public static Promise<AchievementsCatalogue> Get(bool isAdmin = false, bool forceReset = false, bool isInit = false)
    {
        if (Instance is { } current && !forceReset) return Promise.Resolved(current);

        var catalogue = ReadEntries(isAdmin, out bool entryLost);
        if (catalogue.IsEmpty) catalogue = ReadFormerEntry(isAdmin) ?? catalogue;

        var request = catalogue.IsEmpty || catalogue.IsOutDated ? Request(isAdmin) : null;
        if (!catalogue.IsEmpty)
        {
            Instance = catalogue;

            // The player's request never gets through, so only the shipped file can bring a lost achievement back.
            if (!isInit && (isAdmin || !entryLost)) return Promise.Resolved(catalogue);
        }

        var before = Instance;
        return ReadShippedFile().Then(file =>
        {
            if (file is null && catalogue.IsEmpty && request is not null) return request;

            // An overlapping load may have finished first. Its catalogue is in use and may hold progress by now.
            if (!isAdmin && Instance is { } newer && !ReferenceEquals(newer, before)) catalogue = newer;

            catalogue.ReadUnlistedEntries(file, isAdmin);
            catalogue.Init(file, sortThresholds: true, keepUserData: !catalogue.IsEmpty);
            return Promise.Resolved(catalogue.Adopt(isAdmin));
        });
    }

    private static AchievementsCatalogue ReadEntries(bool isAdmin, out bool entryLost)
    {
        var catalogue = new AchievementsCatalogue();
        entryLost = false;
        foreach (var id in DataCache.GetJSONArray(KEYS_CACHE_KEY)?.Children ?? [])
        {
            entryLost |= !catalogue.ReadEntry(id.Value, isAdmin);
        }

        return catalogue;
    }

    /// <summary>The list of ids can be lost while the entries survive. The shipped file names them too.</summary>
    private void ReadUnlistedEntries(JSONObject? file, bool isAdmin)
    {
        foreach (var (id, _) in file ?? [])
        {
            if (!Achievements.ContainsKey(id) && DataCache.HasDataKey(EntryKey(id, isAdmin))) ReadEntry(id, isAdmin);
        }
    }

    private bool ReadEntry(string id, bool isAdmin)
    {
        string key = EntryKey(id, isAdmin);
        IsOutDated |= !Saves.IsCurrent<Achievement>(key);
        if (Saves.Read<Achievement>(key) is not { } achievement || achievement.IsBlank) return false;

        achievement.Id = id;
        Achievements[id] = achievement;
        IsEmpty = false;
        return true;
    }

    /// <summary>Converts the single entry in which earlier versions saved the whole catalogue.</summary>
    private static AchievementsCatalogue? ReadFormerEntry(bool isAdmin)
    {
        if (!DataCache.HasDataKey(KeyPrefix(isAdmin))) return null;

        if (Saves.Read<AchievementsCatalogue>(KeyPrefix(isAdmin)) is not { Achievements.Count: > 0 } former)
        {
            PelluxLog.Log("Could not load old achievement data format");
            return null;
        }

        former.IsOutDated = !Saves.IsCurrent<AchievementsCatalogue>(KeyPrefix(isAdmin));
        former.Save(isAdmin);
        return former;
    }

    private static Promise<AchievementsCatalogue> Request(bool isAdmin)
    {
        string route = isAdmin ? "/admin/achievements/get" : "/achievements/get";
        return Backend.Answered(DataLoader.GetOne<AchievementsCatalogue>(route, "achievements", adminUse: isAdmin), route)
            .Then(answered => answered.Adopt(isAdmin));
    }

    private static Promise<JSONObject?> ReadShippedFile() => StreamingAssets.GetObject(FILE_PATH).Catch(JSONObject? (error) =>
    {
        PelluxLog.Log(error);
        return null;
    });

    private AchievementsCatalogue Adopt(bool isAdmin)
    {
        Instance = this;
        Save(isAdmin);
        return this;
    }

    private sealed class State
    {
        public AchievementsCatalogue? Current;
    }
}
