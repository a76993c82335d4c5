using Korvex.Libs.JSON;
using Korvex.Services.MetaGame.Shop;
using Korvex.Services.Security;

namespace Korvex.Services.MetaGame.DailyRewards.Model;

/// <summary>One day of the check-in series.</summary>
public class DailyRewardProduct : JSONBasedClass
{
    internal const string ActionId = "daily_reward";

    // Indexed by STATE.
    private static readonly string[] StateTexts = ["claimable", "claimed", "unavailable", "missed"];

    public enum STATE
    {
        /// <summary>Checked in; the reward waits.</summary>
        CLAIMABLE,

        CLAIMED,

        /// <summary>A later day of the series.</summary>
        UNAVAILABLE,

        /// <summary>The day that should have followed the last check-in.</summary>
        MISSED,
    }

    public ShopProductRef Product { get; private set; } = new();

    /// <summary>Held exactly while the reward waits to be claimed.</summary>
    public ActionToken? ActionToken { get; private set; }

    public STATE State { get; private set; }

    public void SetState(STATE state) => State = state;

    public bool IsClaimable() => ActionToken is not null;

    public ActionToken CreateActionToken() => CreateActionToken(new ActionToken(ActionId, null));

    public ActionToken CreateActionToken(ActionToken actionToken)
    {
        State = STATE.CLAIMABLE;
        return ActionToken = actionToken;
    }

    public void ConsumeActionToken() => (ActionToken, State) = (null, STATE.CLAIMED);

    public override void Init(JSONObject json)
    {
        Product = new ShopProductRef(json);
        ActionToken = json.ReadOptional<ActionToken>("action_token") ?? ActionToken;
        int state = Array.IndexOf(StateTexts, json["state"].Value);
        if (state >= 0) State = (STATE)state;
    }

    public override JSONObject ToJSON() =>
        Product.ToJSON().Accumulate("action_token", ActionToken?.ToJSON()).Accumulate("state", StateTexts[(int)State]);
}
