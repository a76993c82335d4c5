using Korvex.Services.DevTools.Cache;
using Korvex.Services.MetaGame.Achievements.Model;
using Korvex.Services.MetaGame.Shop;
using Korvex.Services.UI.Logging;

namespace Korvex.Services.MetaGame.Achievements;

/// <summary>Turns progress into prizes. A change is applied and saved here first; the backend hears of it afterwards.</summary>
public static class AchievementsController
{
    public static Promise<AchievementsCatalogue> Init() => AchievementsSDK.Init();

    public static Promise<AchievementsCatalogue> GetAll(bool forceReset = false) =>
        AchievementsSDK.GetAll(forceReset: forceReset);

    /// <summary>One achievement; an unknown id is tried once more after a reload.</summary>
    public static Promise<Achievement> GetOne(string achievementId, bool forceReset = false) =>
        GetAll(forceReset).Then(catalogue =>
        {
            if (catalogue.Achievements.TryGetValue(achievementId, out var achievement)) return Promise.Resolved(achievement);

            return forceReset
                ? Refusal.Of<Achievement>($"Achievement {achievementId} not found")
                : GetOne(achievementId, forceReset: true);
        });

    /// <summary>Sets a counter and answers whether a prize became due. Nothing is granted.</summary>
    public static Promise<bool> SetUserValue(string achievementId, int userValue) =>
        Count(achievementId, userValue, isIncrement: false);

    /// <summary>Adds to a counter and answers whether a prize became due. Nothing is granted.</summary>
    public static Promise<bool> IncrementUserValue(string achievementId, int userValue = 1) =>
        Count(achievementId, userValue, isIncrement: true);

    /// <summary>Sets several counters and answers whether any prize became due. Unknown ids are skipped.</summary>
    public static Promise<bool> SetMultipleUserValues(IReadOnlyDictionary<string, int> values)
    {
        PelluxLog.Log("This feature should not be used for the moment !");
        AchievementReports.SendCounters(values);
        return GetAll().Then(catalogue => values
            .InTurn(entry =>
            {
                if (catalogue.Achievements.TryGetValue(entry.Key, out var achievement))
                    return achievement.UpdateUserValueAndCheckReward(entry.Value);

                PelluxLog.Log("Achievement not found with key : " + entry.Key);
                return Promise.Resolved(false);
            })
            .Then(due =>
            {
                catalogue.Save();
                return due.Contains(true);
            }));
    }

    /// <summary>Grants the prize of the first threshold that holds a token.</summary>
    public static Promise<AchievementReward> ClaimReward(string achievementId, CURRENCY compensationCurrency = CURRENCY.NONE) =>
        DataCache.Together(() => GetOne(achievementId).Then(achievement =>
        {
            if (achievement.Thresholds.Find(candidate => candidate.IsClaimable) is not { Prize: { } prize } threshold)
                return Refusal.Of<AchievementReward>("No reward available").OnError(Log);

            var token = threshold.TokenToJSON();
            TakePrizes(achievement, [threshold]);
            AchievementReports.SendClaim(token);
            return ShopController.GetCatalogue()
                .Then(shop => shop.TryAddProductQuantity(prize, compensationCurrency))
                .Then(offer => offer.GetShopProduct())
                .Then(product => new AchievementReward(product, Account.GetMyLocalProfile()));
        }));

    /// <summary>Sets a counter and grants the prizes that became due. Rejects when none did; the counter stays set.</summary>
    /// <param name="claimFromScratch">Also offer the prizes of thresholds reached earlier.</param>
    public static Promise<AchievementReward> SetUserValueAndClaim(
        string achievementId, int userValue, bool claimFromScratch = false) =>
        CountAndClaim(achievementId, userValue, isIncrement: false, claimFromScratch);

    /// <summary>Adds to a counter and grants the prizes that became due. Rejects when none did; the counter stays.</summary>
    public static Promise<AchievementReward> IncrementUserValueAndClaim(string achievementId, int userValue = 1) =>
        CountAndClaim(achievementId, userValue, isIncrement: true, claimFromScratch: false);

    /// <summary>Sets several counters and grants all their due prizes together.</summary>
    public static Promise<AchievementReward> SetUserValueAndClaimMultiple(IReadOnlyDictionary<string, int> values)
    {
        AchievementReports.SendCountersAndClaim(values);
        return DataCache.Together(() => GetAchievementPrizesSequential(values).Then(Grant));
    }

    /// <summary>Sets the counters from <paramref name="index"/> on, in turn, and appends their due prizes.</summary>
    public static Promise<List<ShopProductRef>> GetAchievementPrizesSequential(
        IReadOnlyDictionary<string, int> values, List<ShopProductRef>? prizes = null, int index = 0) =>
        values.Skip(index)
            .InTurn(entry => GetOne(entry.Key).Then(achievement => Advance(achievement, entry.Value).Then(due =>
            {
                if (due.Count == 0) PelluxLog.Log("No reward for achievement " + achievement.Name);
                return TakePrizes(achievement, due);
            })))
            .Then(taken =>
            {
                prizes ??= [];
                taken.ForEach(prizes.AddRange);
                return prizes;
            });

    private static Promise<bool> Count(string achievementId, int value, bool isIncrement)
    {
        AchievementReports.SendCounter(achievementId, value, isIncrement);
        return GetOne(achievementId).Then(achievement => Advance(achievement, value, isIncrement)).Then(due => due.Count > 0);
    }

    // The counter, the spent thresholds and the prizes are saved together: a kill between them would lose the prizes for good.
    private static Promise<AchievementReward> CountAndClaim(string id, int value, bool isIncrement, bool claimFromScratch) =>
        DataCache.Together(() => GetOne(id)
            .Then(achievement => Advance(achievement, value, isIncrement, claimFromScratch).Then(due =>
            {
                AchievementReports.SendCounterAndClaim(id, achievement.UserValue);
                return due.Count > 0
                    ? Grant(TakePrizes(achievement, due))
                    : Promise<AchievementReward>.Rejected(new NothingDueException(achievement.Name));
            }))
            .OnError(Log));

    /// <summary>Changes a counter and saves it at once: progress is kept even if the shop cannot answer for a prize.</summary>
    private static Promise<List<AchievementThreshold>> Advance(
        Achievement achievement, int value, bool isIncrement = false, bool claimFromScratch = false)
    {
        var due = achievement.UpdateUserValueAndGetThresholds(value, isIncrement, claimFromScratch);
        achievement.Save();
        return due;
    }

    private static List<ShopProductRef> TakePrizes(Achievement achievement, List<AchievementThreshold> due)
    {
        due.ForEach(threshold => threshold.ClearActionToken());
        if (due.Count > 0) achievement.Save();
        return [.. due.Select(threshold => threshold.Prize).OfType<ShopProductRef>()];
    }

    private static Promise<AchievementReward> Grant(List<ShopProductRef> prizes) =>
        ShopController.GetCatalogue()
            .Then(shop => ShopController.UnlockMultipleShopProductSequential(shop, prizes))
            .Then(products => new AchievementReward(products, Account.GetMyLocalProfile()));

    private static void Log(Exception error) => PelluxLog.Log(error);
}
