using Korvex.Libs.JSON;
using Korvex.Services.DevTools.Cache;
using Korvex.Services.UI.Logging;
using Korvex.Tools.Extensions;
using Vinehop.Sdk;

namespace Korvex.Services.MetaGame.Achievements.Model;

/// <summary>A counter of the player's progress, with the thresholds at which it earns prizes.</summary>
public class Achievement : JSONBasedClass
{
    public Achievement() { }

    public Achievement(string id) => Id = id;

    public Achievement(JSONObject? json) => Init(json);

    public Achievement(JSONObject? json, string? id, bool sortThresholds = true) => Init(json, id, sortThresholds);

    public string? Id { get; set; }
    public string? Name { get; set; }
    public string? Description { get; set; }
    public int UserValue { get; set; }

    /// <summary>In ascending order, unless read with sorting turned off.</summary>
    public List<AchievementThreshold> Thresholds
    {
        get;
        set
        {
            field = value;
            value.ForEach(threshold => threshold.Achievement = this);
        }
    } = [];

    /// <summary>What a saved entry of the wrong shape reads as.</summary>
    internal bool IsBlank => Id is null && UserValue == 0 && Thresholds.Count == 0;

    public void Save(bool isAdmin = false) => DataCache.CacheOne(AchievementsCatalogue.EntryKey(Id, isAdmin), this);

    /// <summary>Changes the counter at once and answers the thresholds whose prizes that makes due. The caller saves.</summary>
    /// <param name="claimFromScratch">Consider every threshold reached, not only those that this change reaches.</param>
    public Promise<List<AchievementThreshold>> UpdateUserValueAndGetThresholds(
        int value, bool isIncrement = false, bool claimFromScratch = false)
    {
        int alreadyReached = claimFromScratch ? 0 : Reached().Count();
        UserValue = isIncrement ? int.CreateSaturating((long)UserValue + value) : value;

        var candidates = Reached().Skip(alreadyReached).ToList();
        return candidates.InTurn(MayGrantPrize).Then(granted => candidates.Where((_, index) => granted[index]).ToList());
    }

    /// <summary>Changes the counter and answers whether a prize became due. The caller saves.</summary>
    public Promise<bool> UpdateUserValueAndCheckReward(int value, bool isIncrement = false) =>
        UpdateUserValueAndGetThresholds(value, isIncrement).Then(due => due.Count > 0);

    /// <summary>The threshold to work towards: the last one once all are unlocked.</summary>
    public AchievementThreshold? GetNextThreshold() =>
        Thresholds.Find(threshold => !IsUnlocked(threshold)) ?? Thresholds.LastOrDefault();

    public List<AchievementThreshold> GetUnlockedThresholds() => Thresholds.FindAll(IsUnlocked);

    public void RegisterActionToken(string? actionId, string? actionToken, int thresholdIndex)
    {
        if (Thresholds.ElementAtOrDefault(thresholdIndex) is { } threshold) threshold.RegisterActionToken(actionId, actionToken);
        else PelluxLog.Log("Got action token for a threshold that does not exist : " + thresholdIndex);
    }

    public override void Init(JSONObject? json) => Init(json, id: null, sortThresholds: true);

    public override void Init(JSONObject? json, string? id) => Init(json ?? new JSONObject(), id, sortThresholds: true);

    /// <summary>Reads the members that are present; the others keep their values.</summary>
    public void Init(JSONObject? json, string? id, bool sortThresholds)
    {
        if (json is null) return;

        Id = id ?? (string?)json["id"] ?? Id;
        Name = (string?)json["name"] ?? Name;
        Description = (string?)json["description"] ?? Description;
        if (json.Has("user_value") && AsCount(json["user_value"]) is { } count) UserValue = count;
        if (!json.Has("thresholds")) return;

        var thresholds = json.ReadList<AchievementThreshold>("thresholds");
        Thresholds = sortThresholds ? [.. thresholds.Order()] : thresholds;
    }

    public override JSONObject ToJSON() => new()
    {
        { "id", Id },
        { "name", Name },
        { "description", Description },
        { "user_value", UserValue },
        { "thresholds", Thresholds.ConvertIntoJSONArray() },
    };

    public override bool Update(JSONBasedClass? other) => Update(other, keepUserData: false);

    /// <summary>Takes over the other's texts and thresholds; answers whether a text or the counter was copied.</summary>
    public bool Update(JSONBasedClass? other, bool keepUserData)
    {
        if (other is not Achievement source) return false;

        Id = source.Id ?? Id;
        Name = source.Name ?? Name;
        Description = source.Description ?? Description;
        if (!keepUserData) UserValue = source.UserValue;
        Thresholds = source.Thresholds;
        return !keepUserData || (source.Id ?? source.Name ?? source.Description) is not null;
    }

    // A number that is no whole 32-bit one of 0 or more cannot be a count: it is damage. It would otherwise read as the largest
    // count, or show a medal total below 0 and ask for more videos than the skin costs.
    private static int? AsCount(JSONNode node) => SavedCount.Of(node.AsDouble);

    private static Promise<bool> MayGrantPrize(AchievementThreshold threshold) => threshold.Prize is { } prize
        ? prize.GetShopProduct().Then(product => product.CheckAuthorizedToAddQuantity(prize.Quantity))
        : Promise.Resolved(false);

    private IEnumerable<AchievementThreshold> Reached() =>
        Thresholds.TakeWhile(threshold => threshold.ThresholdValue <= UserValue);

    private bool IsUnlocked(AchievementThreshold threshold) =>
        threshold.ActionToken is not null || threshold.ThresholdValue <= UserValue;
}
