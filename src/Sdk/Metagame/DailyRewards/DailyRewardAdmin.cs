using Korvex.Libs.JSON;
using Korvex.Services.MetaGame.DailyRewards.Model;

namespace Korvex.Services.MetaGame.DailyRewards;

/// <summary>The back office's access to the daily rewards.</summary>
public static class DailyRewardAdmin
{
    /// <summary>Always rejects: the backend has no route that reads the configuration.</summary>
    public static Promise<DailyRewardConfig> Get(bool forceReset = false) => Refusal.Unexplained<DailyRewardConfig>();

    /// <summary>Sends the configuration, then answers as <see cref="Get"/> does.</summary>
    public static Promise<DailyRewardConfig> Update(JSONObject dailyRewardsJson) =>
        Backend.Administer<JSONObjectClass>(Backend.ModuleUpdateRoute, null, dailyRewardsJson).Then(_ => Get());
}
