using Korvex.Services.DevTools;
using Korvex.Services.DevTools.Cache;
using Korvex.Services.MetaGame.DailyRewards.Model;
using Korvex.Services.Security;

namespace Korvex.Services.MetaGame.DailyRewards;

/// <summary>
/// The daily check-in. The first read of each day puts a token on that day of the series; a claim trades it for the reward.
/// </summary>
public static partial class DailyRewardController
{
    public const string CACHE_KEY = "DAILY_REWARD";
    public const string CHECK_IN_CACHE_KEY = "DAILY_REWARD_CHECK_IN";
    public const string FILE_PATH = "daily_rewards.json";

    /// <summary>Checks in if that is due, and answers the days with their current states.</summary>
    public static Promise<List<DailyRewardProduct>> Get(bool forceReset = false) =>
        Checkin().Catch(_ => false).Then(checkedIn => GetList(forceReset || checkedIn));

    /// <summary>Records today's check-in unless it is done or blocked, and answers whether it did.</summary>
    /// <remarks>
    /// The token, the list and the profile's dates are saved together: with the token saved but not the date, the next start
    /// would check in again and grant the first token as an unclaimed one.
    /// </remarks>
    public static Promise<bool> Checkin() => Streak.Current.DaysSinceCheckin <= 0
        ? Promise.Resolved(false)
        : DataCache.Together(() => GetList().Then(TryCheckIn));

    public static Promise<int> GetCurrentIndex() => Get().Then(IndexOfToday);

    public static Promise<int> GetCurrentIndexNoCheckIn() => GetList().Then(IndexOfToday);

    /// <summary>Today's day of the series.</summary>
    public static Promise<DailyRewardProduct> GetActive() => Get().Then(days => days[IndexOfToday(days)]);

    public static Promise<int> GetUserNbConsecutiveDays() => Promise.Resolved(Streak.Current.Length);

    public static DailyRewardCheckinResponse GetCheckinResponse() =>
        Saves.Read<DailyRewardCheckinResponse>(CHECK_IN_CACHE_KEY) ?? new DailyRewardCheckinResponse();

    public static bool ShouldRestore() => GetCheckinResponse().ShouldRestore;

    public static bool ShouldClaim() => GetCheckinResponse().ShouldClaim;

    public static Promise<bool> NeedToClaim() => Get().Then(days => days.Exists(day => day.IsClaimable()));

    private static int IndexOfToday(List<DailyRewardProduct> days) => Streak.Current.IndexOfToday(days.Count);

    private static Promise<List<DailyRewardProduct>> GetList(bool forceReset = false)
    {
        // A saved list that names no product is damaged: the shipped one takes its place.
        if (Saves.Read<DailyRewardProduct>(CACHE_KEY)?.Product.ProductId is null) DataCache.RemoveOne(CACHE_KEY);

        return DataLoader.GetList<DailyRewardProduct>(
                "/daily_reward/get",
                "daily_reward",
                cacheKey: CACHE_KEY,
                pathInStreamingAssets: FILE_PATH,
                forceReset: forceReset,
                needSDKInitialized: false)
            .Then(days =>
            {
                if (days.Count == 0) throw new InvalidOperationException("There are no daily rewards");

                RefreshStates(days, Streak.Current);
                SaveDays(days);
            });
    }

    private static void RefreshStates(List<DailyRewardProduct> days, Streak streak)
    {
        int last = streak.Length % days.Count;
        foreach (var (index, day) in days.Index())
        {
            day.SetState(
                day.IsClaimable() ? DailyRewardProduct.STATE.CLAIMABLE
                : index <= last ? DailyRewardProduct.STATE.CLAIMED
                : index == last + 1 && streak.DaysSinceCheckin >= 1 ? DailyRewardProduct.STATE.MISSED
                : DailyRewardProduct.STATE.UNAVAILABLE);
        }
    }

    private static Promise<bool> TryCheckIn(List<DailyRewardProduct> days)
    {
        if (!MayCheckIn(days)) return Promise.Resolved(false);

        // A new series comes round to a day whose reward was never claimed: the player gets it rather than losing it.
        var today = days[Streak.Current.IndexOfToday(days.Count)];
        var unclaimed = today.IsClaimable() ? GrantPending(days, today) : Promise.Resolved();
        return unclaimed.Then(() => RecordCheckIn(days));
    }

    /// <summary>A complete series waits to be claimed, and a broken streak to be reset.</summary>
    private static bool MayCheckIn(List<DailyRewardProduct> days)
    {
        if (days[^1].IsClaimable())
        {
            ChangeState(state => state.SetShouldClaim(true));
            return false;
        }

        if (Streak.Current.IsBroken)
        {
            ChangeState(state => state.SetShouldRestore(true));
            return false;
        }

        return true;
    }

    private static bool RecordCheckIn(List<DailyRewardProduct> days)
    {
        var streak = Streak.Current;
        int today = streak.IndexOfToday(days.Count);
        var data = new JSONObject { { "reward_key", today }, { "reward", days[today].Product.ToJSON() } };
        var token = days[today].CreateActionToken(new ActionToken(DailyRewardProduct.ActionId, data));
        ChangeState(state =>
        {
            state.CreateActionToken(token);
            if (days[^1].IsClaimable()) state.SetShouldClaim(true);
        });
        SaveDays(days);
        new Streak(today == 0 ? Streak.Today : streak.Start, Streak.Today).Save();
        return true;
    }

    private static void SaveDays(List<DailyRewardProduct> days) => DataCache.CacheList(CACHE_KEY, days, 3, TIME_UNIT.Hours);

    private static void ChangeState(Action<DailyRewardCheckinResponse> change)
    {
        var state = GetCheckinResponse();
        change(state);
        DataCache.CacheOne(CHECK_IN_CACHE_KEY, state);
    }
}
