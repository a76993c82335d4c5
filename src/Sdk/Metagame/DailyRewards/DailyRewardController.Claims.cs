using Korvex.Services.DevTools.Cache;
using Korvex.Services.MetaGame.DailyRewards.Model;
using Korvex.Services.MetaGame.Shop;
using Korvex.Services.Security;
using Korvex.Services.UI.Logging;

namespace Korvex.Services.MetaGame.DailyRewards;

public static partial class DailyRewardController
{
    public static Promise<ShopProduct?> Claim(DailyRewardProduct dailyRewardProduct) =>
        dailyRewardProduct is { State: DailyRewardProduct.STATE.CLAIMABLE, ActionToken: { } token }
            ? Claim(token)
            : Refusal.Unexplained<ShopProduct?>();

    /// <summary>Grants the reward of the day that holds this token. Resolves with no product.</summary>
    public static Promise<ShopProduct?> Claim(ActionToken actionToken) => DataCache.Together(() => Get().Then(days =>
    {
        var matching = days.FindAll(day => day.ActionToken is { } held && held.action_token == actionToken.action_token);
        if (matching.Count == 0)
        {
            PelluxLog.LogWarning("No DailyRewardProduct was found with this action token");
            return Refusal.Unexplained<ShopProduct?>();
        }

        return Redeem(days, matching, () => Grant(matching[^1].Product)).Then(ShopProduct? (_) => null);
    }));

    /// <summary>Grants every waiting reward and, once the series' days have passed, begins the next series.</summary>
    /// <param name="wantToReset">The caller is about to begin a new series itself.</param>
    public static Promise<List<ShopProduct>> ClaimAll(bool wantToReset = false) => DataCache.Together(() => Get()
        .Then(days =>
        {
            var waiting = days.FindAll(day => day.IsClaimable());
            return Redeem(days, waiting, () => ShopController.UnlockMultipleShopProducts(waiting.ConvertAll(day => day.Product)));
        })
        .Then(products => wantToReset ? Promise.Resolved(products) : CheckIfBeginNewSerie().Then(_ => products)));

    /// <summary>Ends a broken streak: grants what waits and begins a new one today. Resolves with no record.</summary>
    public static Promise<DailyRewardResetResponse?> Reset()
    {
        // A flag stored while the clock was set ahead tells of no broken streak once it is set back, and a new series would
        // pay its first day on a day that has paid already.
        if (!ShouldRestore() || Streak.Current.DaysSinceCheckin <= 0)
            return Refusal.Of<DailyRewardResetResponse?>("Should not reset daily rewards");

        return DataCache.Together(() => ClaimAll(wantToReset: true).Then(_ =>
        {
            // A series that began today has paid its first day already.
            if (Streak.Current.DaysSinceStart != 0) new Streak(DateTime.MinValue, DateTime.MinValue).Save();
            ChangeState(state => state.SetShouldRestore(false));
            return Checkin();
        }).Then(DailyRewardResetResponse? (_) => null));
    }

    /// <summary>Paying to mend a broken streak is not offered: this only checks that there is one to mend.</summary>
    public static Promise<ActionToken?> Restore(CURRENCY currencyRestoreType) => ShouldRestore()
        ? Promise.Resolved<ActionToken?>(null)
        : Refusal.Of<ActionToken?>("Should not restore daily rewards");

    private static Promise GrantPending(List<DailyRewardProduct> days, DailyRewardProduct day) =>
        Redeem(days, [day], () => Grant(day.Product)).WithoutValue();

    private static Promise<OfferedProduct> Grant(ShopProductRef gift) =>
        ShopController.UnlockShopProduct(gift.CategoryId, gift.ProductId, gift.Quantity);

    private static Promise<bool> CheckIfBeginNewSerie() => Get().Then(days =>
    {
        // Measured after the read, whose check-in may itself have begun the next series.
        if (Streak.Current.DaysSinceStart < days.Count) return Promise.Resolved(false);

        ChangeState(state => state.SetShouldRestore(true));
        return Reset().Then(_ => true);
    });

    /// <summary>
    /// Trades tokens for a grant. They are taken first, so that a second claim cannot use them while the shop loads, and
    /// handed back if the grant fails. The callers save the grant and the spent tokens together.
    /// </summary>
    private static Promise<T> Redeem<T>(List<DailyRewardProduct> days, List<DailyRewardProduct> claimed, Func<Promise<T>> grant)
    {
        var tokens = claimed.Select(day => day.ActionToken).OfType<ActionToken>().ToList();
        claimed.ForEach(day => day.ConsumeActionToken());
        return grant()
            .OnError(_ =>
            {
                foreach (var (day, token) in claimed.Zip(tokens)) day.CreateActionToken(token);
                SaveDays(days);
            })
            .Then(_ =>
            {
                ChangeState(state => state.ConsumeActionToken());
                SaveDays(days);
            });
    }
}
