/*
 * Compares an uninterrupted change with the same change cut off at each of its saves. Prepare
 * brings a new app to the starting point, Make carries out the change under Kills.During, which
 * yields a host for each moment of a kill, and TakeUpAgain claims what is left. Holdings sums up
 * the player's possessions as text, so two outcomes can be compared as strings. The names in
 * Changes select the branches in Prepare, Make and TakeUpAgain, so they must match there letter
 * for letter.
 */
using Korvex.Services.MetaGame.Achievements;
using Korvex.Services.MetaGame.Chest;
using Korvex.Services.MetaGame.DailyRewards;
using Korvex.Services.MetaGame.Money;
using Korvex.Services.MetaGame.Shop;

namespace Vinehop.Sdk.Tests.Metagame;

/// <summary>
/// Each change is cut short by a kill after every save it makes. After the restart, the player takes up again whatever is
/// left to take, and must hold what the whole change gives: no less, and no reward twice.
/// </summary>
public class KillTests
{
    /// <summary>
    /// A name without a branch in Make falls through to the achievement, so a new change needs its
    /// own branch there.
    /// </summary>
    public static TheoryData<string> Changes =>
    [
        "the first check-in of a day, claimed",
        "a check-in that finds last series' reward unclaimed",
        "a check-in claimed after the series ended",
        "a chest claimed",
        "a chest opened with premium currency",
        "two chests bought",
        "a product bought",
        "an achievement's prize claimed",
    ];

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_kill_at_any_moment_of_a_change_neither_loses_nor_repeats_what_it_gives(string change)
    {
        using var app = new MetaApp();
        Prepare(app, change);
        // Makes the change start from what was saved, as it will after a kill.
        app.Restart();
        string before = Holdings(app);

        var moments = Kills.During(app.Host, () => Make(app, change));
        // The uninterrupted run takes up again too, so that both sides count the next series:
        // after a finished one, 111 rubies and then 1 more.
        TakeUpAgain(app, change);
        string whole = Holdings(app);
        // A change that gave nothing would pass every comparison below.
        Assert.NotEqual(before, whole);

        // Index pairs each host with its position, counted from 0, which names the moment in a
        // failure.
        foreach (var (moment, host) in moments.Index())
        {
            using var afterKill = new MetaApp(host);
            TakeUpAgain(afterKill, change);
            // The state before is accepted as well, since a kill may come before the change has
            // taken hold: 50 coins and no rubies, say. Coins gone with no rubies gained match
            // neither text.
            Assert.Contains($"{moment}: {Holdings(afterKill)}", (string[])[$"{moment}: {whole}", $"{moment}: {before}"]);
        }
    }

    private static void Prepare(MetaApp app, string change)
    {
        switch (change)
        {
            case "a check-in that finds last series' reward unclaimed":
                // Checks in day one but leaves its reward unclaimed. The loop claims days two and
                // three, so the check-in on the fourth day meets the old reward.
                app.Value(DailyRewardController.Get());
                foreach (int day in (int[])[1, 2])
                {
                    app.Wait(TimeSpan.FromDays(1));
                    app.Value(DailyRewardController.Claim(app.Value(DailyRewardController.GetActive())));
                }

                app.Wait(TimeSpan.FromDays(1));
                break;
            case "a check-in claimed after the series ended":
                // Checks in on three days in a row, claims nothing and stops on the fourth day.
                for (int day = 0; day < 3; day++)
                {
                    app.Value(DailyRewardController.Get());
                    app.Wait(TimeSpan.FromDays(1));
                }

                break;
            case "a chest claimed" or "a chest opened with premium currency":
                ChestController.UnlockClosed(app.Value(ChestController.GetChest("box")));
                ChestController.ActivateOne(ChestController.GetMine().UserChests[0]);
                // The box takes 3600000 ms, which is 60 minutes. After 61 it can be claimed; after
                // 30, half the time is left to be paid for with premium currency.
                app.Wait(TimeSpan.FromMinutes(change == "a chest claimed" ? 61 : 30));
                MoneyController.Earn(CURRENCY.PREMIUM, 40);
                break;
            case "two chests bought" or "a product bought":
                app.Coins = 50;
                break;
        }
    }

    private static void Make(MetaApp app, string change)
    {
        // Null unless Prepare has unlocked a chest, which it does for the two changes that use
        // this variable.
        var chest = ChestController.GetMine().UserChests.FirstOrDefault();
        PromiseBase made = change switch
        {
            "the first check-in of a day, claimed" or "a check-in that finds last series' reward unclaimed" =>
                DailyRewardController.GetActive().Then(DailyRewardController.Claim),
            "a check-in claimed after the series ended" => DailyRewardController.ClaimAll(),
            "a chest claimed" => ChestController.ClaimOne(chest!),
            "a chest opened with premium currency" => ChestController.OpenWithCurrency(chest!),
            "two chests bought" => ChestController.Buy(app.Value(ChestController.GetChest("box")), CURRENCY.COINS, 2),
            "a product bought" => ShopController.Buy(app.Ruby, CURRENCY.COINS, 3),
            _ => AchievementsController.IncrementUserValueAndClaim("jumps", 3),
        };
        // Stays until the promise has settled, so that the saves of its later steps also fall
        // within Kills.During.
        app.AwaitFrozen(() => !made.IsPending);
        Assert.Null(made.Error);
    }

    /// <summary>What a player would do after the restart: claim what waits to be claimed.</summary>
    private static void TakeUpAgain(MetaApp app, string change)
    {
        // A claim after a series ends checks in the next one at once.
        while (change.Contains("check-in", StringComparison.Ordinal) && app.Value(DailyRewardController.NeedToClaim()))
            app.Value(DailyRewardController.ClaimAll());
        if (change == "a chest claimed")
        {
            // Goes through a copy, as claiming a chest may change the list.
            foreach (var chest in ChestController.GetMine().UserChests.ToList()) app.Value(ChestController.ClaimOne(chest));
        }
    }

    /// <summary>
    /// A change that moves anything else needs it added here, or its loss goes unnoticed; caps, for
    /// one, are not counted.
    /// </summary>
    private static string Holdings(MetaApp app) =>
        $"coins {app.Coins}, premium {app.Balance(CURRENCY.PREMIUM)}, rubies {app.Ruby.Quantity}, crowns {app.Crown.Quantity}, "
        + $"chests {ChestController.GetMine().UserChests.Count}, jumps {app.Value(AchievementsController.GetOne("jumps")).UserValue}";
}
