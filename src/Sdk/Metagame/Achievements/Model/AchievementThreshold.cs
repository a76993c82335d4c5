/*
 * Holds one step of an achievement: the counter value to reach, the prize, and the action id and
 * token needed to claim it. Progress is read from the owning achievement, which sets the back
 * reference when its list is assigned; without an owner it counts as 0.
 */
using System.Diagnostics.CodeAnalysis;
using Korvex.Libs.JSON;
using Korvex.Services.MetaGame.Shop;

namespace Korvex.Services.MetaGame.Achievements.Model;

/// <summary>A counter value that earns a prize.</summary>
[SuppressMessage("Design", "CA1036", Justification = "The order is for sorting only; equality stays that of a JSON node.")]
public class AchievementThreshold : JSONBasedClass, IProgressor, IComparable<AchievementThreshold>
{
    public int Xp { get; set; }
    public string? Description { get; set; }
    public int ThresholdValue { get; set; }
    public string? ActionId { get; private set; }

    /// <summary>The backend's proof that the prize waits for a claim.</summary>
    public string? ActionToken { get; private set; }

    public ShopProductRef? Prize { get; set; }

    /// <summary>The achievement that holds this threshold.</summary>
    public Achievement? Achievement { get; internal set; }

    public int Progress => Achievement?.UserValue ?? 0;
    public int Max => ThresholdValue;
    /// <summary>
    /// Comparing first keeps a Max of 0 out of the division: 0 of 0 gives 1, while 30 of 40 gives
    /// 0.75.
    /// </summary>
    public float Ratio => Progress >= Max ? 1 : (float)Progress / Max;
    /// <summary>
    /// Turns false again once the prize is claimed, because claiming clears the token.
    /// </summary>
    public bool IsComplete => Progress >= ThresholdValue && ActionToken is not null;

    internal bool IsClaimable => ActionId is not null && ActionToken is not null;

    public void RegisterActionToken(string? actionId, string? actionToken) => (ActionId, ActionToken) = (actionId, actionToken);

    /// <summary>
    /// The id stays, but IsClaimable is now false, so ToJSON writes no token and a saved threshold
    /// does not become claimable again on loading.
    /// </summary>
    public void ClearActionToken() => ActionToken = null;

    public int CompareTo(AchievementThreshold? other) => other is null ? 1 : ThresholdValue.CompareTo(other.ThresholdValue);

    public override void Init(JSONObject json)
    {
        Xp = json["xp"].AsInt;
        Description = (string?)json["description"] ?? Description;
        ThresholdValue = json["value"].AsInt;
        // A missing prize or description keeps the present one, whereas Xp and ThresholdValue are
        // overwritten on each read.
        Prize = json.ReadOptional<ShopProductRef>("prize") ?? Prize;
        if (json["actionToken"] is JSONObject token) RegisterActionToken(token["action_id"], token["action_token"]);
    }

    public override JSONObject ToJSON() => new()
    {
        { "xp", Xp },
        { "description", Description },
        { "value", ThresholdValue },
        { "prize", Prize?.ToJSON() },
        { "actionToken", IsClaimable ? TokenToJSON() : null },
    };

    internal JSONObject TokenToJSON() => new() { { "action_id", ActionId }, { "action_token", ActionToken } };
}
