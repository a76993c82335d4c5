/*
 * Loads the catalogue with the admin flag set and sends changes to it through the backend's module
 * route.
 */
using Korvex.Libs.JSON;
using Korvex.Services.MetaGame.Achievements.Model;

namespace Korvex.Services.MetaGame.Achievements;

/// <summary>The back office's view of the achievements.</summary>
public static class AchievementsAdmin
{
    public static Promise<AchievementsCatalogue> GetAll(bool forceReset = false) =>
        AchievementsSDK.GetAll(isAdmin: true, forceReset);

    /// <summary>
    /// The reload is forced because a plain GetAll would return the catalogue already in memory. A
    /// rejected update skips it.
    /// </summary>
    public static Promise<AchievementsCatalogue> Update(JSONObject achievementsJson) =>
        Backend.Administer<JSONObjectClass>(Backend.ModuleUpdateRoute, null, achievementsJson)
            .Then(_ => GetAll(forceReset: true));
}
