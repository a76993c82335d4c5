using Korvex.Libs.JSON;
using Korvex.Services.Security;

namespace Korvex.Services.MetaGame.DailyRewards.Model;

/// <summary>What stands between the player and the next check-in.</summary>
public class DailyRewardCheckinResponse : JSONBasedClass
{
    /// <summary>A day was missed: the streak must be reset first.</summary>
    public bool ShouldRestore { get; private set; }

    /// <summary>The series is complete: its last day must be claimed first.</summary>
    public bool ShouldClaim { get; private set; }

    /// <summary>The token of the last check-in, until a claim.</summary>
    public ActionToken? ActionToken { get; private set; }

    public void SetShouldRestore(bool value) => ShouldRestore = value;

    public void SetShouldClaim(bool value) => ShouldClaim = value;

    public ActionToken CreateActionToken(ActionToken actionToken) => ActionToken = actionToken;

    public void ConsumeActionToken() => (ShouldClaim, ActionToken) = (false, null);

    public override void Init(JSONObject json)
    {
        if (json.Has("should_restore")) ShouldRestore = json["should_restore"].AsBool;
        if (json.Has("should_claim")) ShouldClaim = json["should_claim"].AsBool;
        ActionToken = json.ReadOptional<ActionToken>("action_token") ?? ActionToken;
    }

    public override JSONObject ToJSON() => new()
    {
        { "should_restore", ShouldRestore },
        { "should_claim", ShouldClaim },
        { "action_token", ActionToken?.ToJSON() },
    };
}
