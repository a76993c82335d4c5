using Korvex.Services.MetaGame.Achievements;
using Korvex.Services.MetaGame.Achievements.Model;
using Korvex.Services.MetaGame.Shop;

namespace Vinehop;

/// <summary>Feeds the player's levels, challenges and medals to the achievements that award skins for them.</summary>
/// <remarks>A send rejects when it earns no prize, which is the usual case; the counter is saved all the same.</remarks>
public class AchievementManager : Component
{
    private const string Levels = "levels";
    private const string Challenges = "challenges";
    private const string Medals = "medals";

    private AchievementsCatalogue? catalogue;
    private int lastSavedMedals;

    public void Init() => AchievementsController.GetAll().Then(loaded => catalogue = loaded);

    public bool isReady() => catalogue is not null;

    public Promise<List<ShopProduct>> SendLevelAchievement(int level, bool claimFromScratch = false) =>
        Send(Levels, level, claimFromScratch);

    public Promise<List<ShopProduct>> SendChallengeAchievement(int level, bool claimFromScratch = false) =>
        Send(Challenges, level, claimFromScratch);

    public Promise<List<ShopProduct>> SendMedalsAchievement(int medals, bool claimFromScratch = false) =>
        Send(Medals, medals, claimFromScratch).Then(prizes =>
        {
            lastSavedMedals = medals;
            return prizes;
        });

    /// <summary>Claims again, from scratch, what the Normal levels finished have earned.</summary>
    public Promise<List<ShopProduct>> ReclaimLevelAchievement(int finished) => Reclaim(Levels, finished);

    /// <summary>Claims again, from scratch, what the challenges finished have earned.</summary>
    public Promise<List<ShopProduct>> ReclaimChallengeAchievement(int finished) => Reclaim(Challenges, finished);

    /// <summary>The player's medal total.</summary>
    public Promise<int> GetNbMedals() => AchievementsController.GetOne(Medals).Then(medals => lastSavedMedals = medals.UserValue);

    /// <summary>The medal total as last read, or as last sent with a prize.</summary>
    public int GetNbMedalsNoPromise() => lastSavedMedals;

    // A win saves the raised level before it counts it, so a claim lost to a kill leaves the level one ahead of the counter.
    // A level further ahead can only be damage, and earns no more.
    private static Promise<List<ShopProduct>> Reclaim(string achievementId, int finished) =>
        AchievementsController.GetOne(achievementId)
            .Then(counted => Send(achievementId, Math.Min(finished, counted.UserValue + 1), claimFromScratch: true));

    private static Promise<List<ShopProduct>> Send(string achievementId, int value, bool claimFromScratch) =>
        AchievementsController.SetUserValueAndClaim(achievementId, value, claimFromScratch).Then(reward => reward.Products);
}
