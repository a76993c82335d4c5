using Korvex.Services.MetaGame.Achievements.Model;

namespace Korvex.Services.MetaGame.Achievements;

/// <summary>Access to the player's or the administrators' catalogue of achievements.</summary>
public static class AchievementsSDK
{
    /// <summary>Loads the catalogue and merges the shipped file into what is saved.</summary>
    public static Promise<AchievementsCatalogue> Init(bool isAdmin = false) => AchievementsCatalogue.Get(isAdmin, isInit: true);

    public static Promise<AchievementsCatalogue> GetAll(bool isAdmin = false, bool forceReset = false) =>
        AchievementsCatalogue.Get(isAdmin, forceReset);
}
