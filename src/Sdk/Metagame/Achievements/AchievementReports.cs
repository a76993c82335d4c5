/*
 * Sends counter changes and claims to the backend and merges the answers into local state. Counter
 * and Counters build the request bodies; TakeCounter and TakeCounterAndTokens write the answer
 * into the achievement and save it, while TakeReward hands the profile and products on. The send
 * methods return nothing, so a caller cannot wait for the answer and has to apply its own change
 * itself.
 */
using Korvex.Libs.JSON;
using Korvex.Services.DevTools.Request;
using Korvex.Services.MetaGame.Achievements.Model;
using Korvex.Services.MetaGame.Shop;
using Korvex.Services.Security;
using Korvex.Services.UI.Logging;
using Korvex.Tools.Extensions;

namespace Korvex.Services.MetaGame.Achievements;

/// <summary>What the backend is told about achievements, and what is taken over when it answers.</summary>
internal static class AchievementReports
{
    public static void SendCounter(string id, int value, bool isIncrement) =>
        Backend.Report<JSONObjectClass>(
            "/achievements/send",
            null,
            Counter(id, value).Accumulate("increment", isIncrement),
            answer => TakeCounterAndTokens(id, answer.ToJSON()));

    public static void SendCounterAndClaim(string id, int value) =>
        Backend.Report<AchievementReward>("/achievements/send/claim", null, Counter(id, value), TakeReward);

    public static void SendClaim(JSONObject token) =>
        Backend.Report<AchievementReward>("/achievements/claim", null, token, TakeReward);

    /// <summary>The only report that is posted directly, past the loader's offline gate.</summary>
    public static void SendCounters(IReadOnlyDictionary<string, int> values) =>
        RequestHandler.Post("/achievements/send/multiple", Counters(values)).Then(answer => PelluxLog.Log(answer.ToString()));

    public static void SendCountersAndClaim(IReadOnlyDictionary<string, int> values) =>
        Backend.Report<JSONObjectClass>("/achievements/send/claim/multiple", null, Counters(values), answer =>
        {
            var data = answer.ToJSON();
            // Without an "achievements" object the loop is skipped and the reward is still taken.
            // The promises are not awaited, so TakeReward must not rely on the counters being
            // saved.
            foreach (var (id, _) in data["achievements"].AsObject ?? new JSONObject()) TakeCounter(id, data);
            TakeReward(data.ConvertInto<AchievementReward>());
        });

    private static JSONObject Counter(string id, int value) => new() { { "key", id }, { "value", value } };

    /// <summary>
    /// The counters travel as JSON text inside "data", not as a nested object.
    /// </summary>
    private static JSONObject Counters(IReadOnlyDictionary<string, int> values) =>
        new() { { "data", values.ToDictionary().ConvertToJSON()?.ToString() } };

    private static Promise<Achievement> TakeCounter(string id, JSONObject answer) =>
        AchievementsController.GetOne(id).Then(achievement =>
        {
            // The backend's number wins, even if lower: a local 7 answered with 5 becomes 5. If
            // the answer lacks this id, the local counter stays.
            if (answer["achievements"] is JSONObject counters && counters.Has(id)) achievement.UserValue = counters[id].AsInt;
            achievement.Save();
        });

    private static void TakeCounterAndTokens(string id, JSONObject answer) => TakeCounter(id, answer).Then(achievement =>
    {
        foreach (var token in answer.ReadList<ActionToken>("action_tokens"))
        {
            // "threshold" is a position in the sorted list, not a counter value: with thresholds
            // at 10, 50 and 100, a 1 means the one at 50. Without data the first is taken.
            achievement.RegisterActionToken(token.action_id, token.action_token, token.data?["threshold"].AsInt ?? 0);
        }

        // TakeCounter saved before the tokens were registered, so they need a save of their own.
        achievement.Save();
    });

    private static void TakeReward(AchievementReward reward)
    {
        if (reward.User is not null) Account.UpdateUserData(reward.User);
        ShopController.UpdateProducts(reward.Products);
    }
}
