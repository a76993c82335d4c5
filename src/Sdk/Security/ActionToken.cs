/*
 * Holds an action's id, its optional data, its time and a random token, and converts them to and
 * from JSON. A token is either made new, with a fresh GUID, or read back through Init, which keeps
 * the saved GUID and date.
 */
using Korvex.Libs.JSON;
using Korvex.Services.DevTools.Cache;
using Korvex.Services.MetaGame;

namespace Korvex.Services.Security;

/// <summary>Identifies one action of the user, so that it is counted once.</summary>
public sealed class ActionToken : JSONBasedClass
{
    public ActionToken() { }

    /// <summary>A new token, dated now.</summary>
    public ActionToken(string? actionId, JSONObject? data = null) =>
        (action_id, this.data, date, action_token) = (actionId, data, DataCache.GetTimeStamp(), Chance.NewGuid().ToString());

    /// <param name="data">A token's JSON form.</param>
    public ActionToken(JSONObject data) => Init(data);

    public string? action_token { get; set; }

    public string? action_id { get; private set; }

    public JSONObject? data { get; private set; }

    /// <summary>Unix milliseconds.</summary>
    public double date { get; private set; }

    /// <summary>
    /// Worked out on each read from the current session, and not saved. Session 42 and action buy
    /// give 42_buyaction_token, the same for every token of that action in the session.
    /// </summary>
    public string user_token_id => $"{Session.Instance.Id}_{action_id}action_token";

    public override void Init(JSONObject json)
    {
        action_token = json["action_token"];
        action_id = json["action_id"];
        // Data that is no JSON object is read as null.
        data = json["data"] as JSONObject;
        date = json["date"];
    }

    public override JSONObject ToJSON() =>
        new() { { "data", data }, { "action_id", action_id }, { "date", date }, { "action_token", action_token } };
}
