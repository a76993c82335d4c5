/*
 * Checks counters that make prizes due when they cross a threshold. In the shipped catalogue laps
 * gives the cap at 5 and the crown at 10, and jumps gives rubies. AchievementsController changes a
 * counter, finds the thresholds it crossed and has the shop grant their products, and the counter
 * is saved even when nothing can be granted. Most steps are followed by a restart, so the checks
 * read the saved state.
 */
using Korvex.Services.DevTools.Cache;
using Korvex.Services.MetaGame.Achievements;
using Korvex.Services.MetaGame.Achievements.Model;
using Korvex.Services.MetaGame.Shop;

namespace Vinehop.Sdk.Tests.Metagame;

public sealed class AchievementTests : IDisposable
{
    private readonly MetaApp app = new();

    /// <summary>
    /// Looked up again at each use, so after a restart it is the newly loaded object.
    /// </summary>
    private Achievement Laps => app.Value(AchievementsController.GetOne("laps"));

    public void Dispose() => app.Dispose();

    /// <summary>
    /// From 7 to 15 only 10 is crossed, but from scratch 5 counts as well. Going down crosses
    /// nothing. 3 plus 7 lands exactly on 10, which counts as reached. 5 plus the largest int stops
    /// at that int instead of overflowing, and 5 is not due again because the counter already stood
    /// there.
    /// </summary>
    [Theory]
    [InlineData(7, 15, false, false, 15, new[] { 10 })]
    [InlineData(7, 15, false, true, 15, new[] { 5, 10 })]
    [InlineData(15, 3, false, false, 3, new int[0])]
    [InlineData(3, 7, true, false, 10, new[] { 5, 10 })]
    [InlineData(5, int.MaxValue, true, false, int.MaxValue, new[] { 10 })]
    public void A_change_makes_the_thresholds_it_crosses_due(
        int before, int value, bool increment, bool fromScratch, int after, int[] due)
    {
        Laps.UserValue = before;

        var thresholds = app.Value(Laps.UpdateUserValueAndGetThresholds(value, increment, fromScratch));

        Assert.Equal(due, thresholds.Select(threshold => threshold.ThresholdValue));
        Assert.Equal(after, Laps.UserValue);
    }

    [Fact]
    public void A_prize_is_granted_once_and_the_counter_is_saved_either_way()
    {
        Assert.Equal([app.Cap], app.Value(AchievementsController.SetUserValueAndClaim("laps", 5)).Products);
        app.Restart();
        // From scratch the threshold 5 is looked at again, but its cap was already granted. The
        // claim is refused while the counter still moves to 6.
        Assert.Equal(
            "No waiting reward for this achievement : Laps",
            app.Refusal(AchievementsController.SetUserValueAndClaim("laps", 6, claimFromScratch: true)));
        app.Restart();

        Assert.Equal((6, 1, 0), (Laps.UserValue, app.Cap.Quantity, app.Crown.Quantity));
        Assert.Equal(10, Laps.GetNextThreshold()!.ThresholdValue);
    }

    [Fact]
    public void Progress_is_kept_when_the_shop_lacks_the_prize()
    {
        // Threshold 5 now names a product the shop does not have, so the grant fails after the
        // counter has changed.
        app.Update(MetaApp.AchievementsPath, "\"cap\"", "\"lost\"");

        app.Error(AchievementsController.SetUserValueAndClaim("laps", 7));
        app.Restart();

        Assert.Equal(7, Laps.UserValue);
    }

    [Fact]
    public void Several_counters_are_claimed_in_one_grant()
    {
        // 3 jumps bring the ruby offer, which is worth two rubies; 10 laps cross both thresholds
        // and bring cap and crown.
        var values = new Dictionary<string, int> { ["jumps"] = 3, ["laps"] = 10 };

        var reward = app.Value(AchievementsController.SetUserValueAndClaimMultiple(values));
        app.Restart();

        Assert.Equal(["ruby", "cap", "crown"], reward.Products.Select(product => product.ProductId));
        Assert.Equal((2, 10), (app.Ruby.Quantity, Laps.UserValue));
    }

    [Fact]
    public void A_token_is_claimed_once_and_an_owned_prize_is_paid_for()
    {
        // With the crown already owned, claiming it again pays 300 coins instead.
        app.Value(ShopController.UnlockShopProduct("hats", "crown"));
        Laps.RegisterActionToken("id", "token", 1);
        // The token has to be saved with the achievement, because it is claimed only after a
        // restart.
        Laps.Save();
        app.Restart();

        Assert.Equal([app.Crown], app.Value(AchievementsController.ClaimReward("laps", CURRENCY.COINS)).Products);
        app.Restart();

        Assert.Equal(300, app.Coins);
        Assert.Equal("No reward available", app.Refusal(AchievementsController.ClaimReward("laps")));
    }

    [Fact]
    public void An_update_brings_new_thresholds_that_show_the_players_progress()
    {
        // 4 is below the first threshold, and the answer is false.
        Assert.False(app.Value(AchievementsController.SetUserValue("laps", 4)));
        // The threshold moves from 5 to 8 while the saved counter stays 4, hence the ratio 4 / 8 =
        // 0.5.
        app.Update(MetaApp.AchievementsPath, "\"value\": 5", "\"value\": 8");

        app.Value(AchievementsController.Init());

        var threshold = app.Value(app.Cap.GetAchievementThreshold());
        Assert.Equal((4, 8, 0.5f), (threshold.Progress, threshold.Max, threshold.Ratio));
    }

    [Fact]
    public void Overlapping_first_loads_do_not_undo_each_others_progress()
    {
        // Neither call is awaited before the other starts. If each kept a catalogue of its own,
        // the later one would drop the two laps.
        var first = AchievementsController.IncrementUserValue("laps", 2);
        var second = AchievementsController.GetAll();

        app.Value(first);
        Assert.Same(Laps, app.Value(second).Achievements["laps"]);
        app.Restart();
        Assert.Equal(2, Laps.UserValue);
    }

    [Fact]
    public void The_former_single_entry_is_converted()
    {
        app.RestartWith("ACHIEVEMENTS", """[{"laps": {"user_value": 9}}]""");
        Assert.Equal(9, Laps.UserValue);

        // With the old entry gone, the value can only come from the entry written for laps itself.
        DataCache.RemoveOne("ACHIEVEMENTS");
        app.Restart();
        Assert.Equal(9, Laps.UserValue);
        Assert.Equal("""["laps"]""", DataCache.GetJSONArray("ACHIEVEMENT_KEYS")!.ToString());
    }

    /// <summary>No play counts below 0 or past a whole 32-bit number: such a saved count is damage, and reads as none yet.</summary>
    [Theory]
    [InlineData("-50")]
    [InlineData("-2147483648")]
    [InlineData("1e30")]
    [InlineData("2.5")]
    public void A_saved_count_that_no_play_reaches_reads_as_none_and_counting_goes_on_from_there(string count)
    {
        // A regular save first, so that laps is listed among the keys; the next line then damages
        // only its entry.
        app.Value(AchievementsController.SetUserValue("laps", 3));
        app.RestartWith("ACHIEVEMENTS_laps", $$"""[{"id": "laps", "user_value": {{count}}}]""");
        Assert.Equal(0, Laps.UserValue);

        app.Value(AchievementsController.IncrementUserValue("laps", 2));
        app.Restart();
        Assert.Equal(2, Laps.UserValue);
    }

    [Fact]
    public void An_unknown_id_rejects_and_the_others_stay_the_same_objects()
    {
        app.Value(AchievementsController.GetAll());
        app.Restart();
        var held = Laps;

        Assert.Equal("Achievement hops not found", app.Refusal(AchievementsController.GetOne("hops")));
        // The failed lookup must not load the catalogue again, or objects held by callers would no
        // longer be the ones that are updated.
        Assert.Same(held, Laps);
    }

    [Fact]
    public void Without_a_shipped_file_the_load_ends_at_the_offline_gate()
    {
        // An unreadable file sends the load on to the backend, which the offline mode refuses.
        app.Host.Files[MetaApp.AchievementsPath] = "not json";

        Assert.Equal("OFFLINE SELECTED", app.Refusal(AchievementsController.GetAll()));
    }
}
