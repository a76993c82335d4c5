/*
 * Plays out visits to the daily rewards over several days and checks the states, the refusals and
 * the rubies paid. xUnit makes a new instance for each test, so each starts with an app and a
 * series of its own. Visit moves the calendar, restarts the app and reads the list, by which time
 * the day is checked in; the tests then claim or reset through the static DailyRewardController.
 * Ruby totals tell which days were paid, since 1, 10 and 100 leave a separate digit for each day.
 */
using Korvex.Services.MetaGame.DailyRewards;
using Korvex.Services.MetaGame.DailyRewards.Model;
using Korvex.Services.MetaGame.Shop;

namespace Vinehop.Sdk.Tests.Metagame;

/// <summary>The series has three days, worth 1, 10 and 100 rubies.</summary>
public sealed class DailyRewardTests : IDisposable
{
    private readonly MetaApp app = new();

    /// <summary>
    /// Asks the controller at each use, so after a restart the list is that of the new run.
    /// </summary>
    private List<DailyRewardProduct> Days => app.Value(DailyRewardController.Get());

    public void Dispose() => app.Dispose();

    [Fact]
    public void Each_day_checks_in_once_and_the_series_wraps()
    {
        Assert.Equal("claimable unavailable unavailable", Visit(afterDays: 0));
        // Visit has already checked this day in, so a second check-in answers false.
        Assert.False(app.Value(DailyRewardController.Checkin()));
        app.Value(DailyRewardController.Claim(Days[0]));

        Assert.Equal("claimed claimable unavailable", Visit());
        Assert.Equal("claimed claimable claimable", Visit());
        Assert.True(DailyRewardController.ShouldClaim());
        // The third day in a row answers 2, as the first counts for 0.
        Assert.Equal(2, app.Value(DailyRewardController.GetUserNbConsecutiveDays()));
        app.Value(DailyRewardController.ClaimAll());

        Assert.Equal("claimable unavailable unavailable", Visit());
        // Day one was claimed by itself and the other two together: 1 + 10 + 100.
        Assert.Equal((111, false), (app.Ruby.Quantity, DailyRewardController.ShouldClaim()));
    }

    [Fact]
    public void Days_turn_at_local_midnight()
    {
        app.Host.Calendar.Zone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(5.5), "East", "East");
        // Stops at 23:59 local time: from 14:30 it waits 9 hours and 29 minutes. In UTC that is
        // 18:29, so a day counted in UTC would not turn in the next two minutes.
        app.Wait(TimeSpan.FromDays(1) - Time.Clock.GetLocalNow().TimeOfDay - TimeSpan.FromMinutes(1));
        Assert.Equal(0, app.Value(DailyRewardController.GetCurrentIndex()));

        app.Wait(TimeSpan.FromMinutes(2));
        Assert.Same(Days[1], app.Value(DailyRewardController.GetActive()));

        // Lands on the day before the first check-in, for which there is no active reward.
        app.Wait(TimeSpan.FromDays(-2));
        app.Error(DailyRewardController.GetActive());
    }

    [Fact]
    public void A_missed_day_blocks_check_ins_until_a_reset()
    {
        Visit(afterDays: 0);
        Assert.Equal("Should not reset daily rewards", app.Refusal(DailyRewardController.Reset()));
        Assert.Equal("Should not restore daily rewards", app.Refusal(DailyRewardController.Restore(CURRENCY.COINS)));

        Assert.Equal("claimable missed unavailable", Visit(afterDays: 2));
        Assert.True(DailyRewardController.ShouldRestore());
        app.Value(DailyRewardController.Reset());

        Assert.Equal("claimable claimable unavailable", Visit());
        // No claim was made, so the one ruby is the old first day's reward, paid as the new series
        // took its place.
        Assert.Equal((1, false), (app.Ruby.Quantity, DailyRewardController.ShouldRestore()));
    }

    /// <summary>A streak broken only by a clock set ahead for a while must not begin again, paying its first day twice.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void A_clock_set_ahead_and_back_again_leaves_no_streak_to_reset(int daysBackFromToday)
    {
        Visit(afterDays: 0);
        app.Value(DailyRewardController.ClaimAll());
        Visit();
        app.Value(DailyRewardController.ClaimAll());

        Assert.Equal("claimed claimed missed", Visit(afterDays: 5));
        // Goes back to the day of the second check-in or, with -3, to two days before the first
        // one.
        Visit(afterDays: daysBackFromToday - 5);

        Assert.Equal("Should not reset daily rewards", app.Refusal(DailyRewardController.Reset()));
        Assert.Equal((11, false), (app.Ruby.Quantity, app.Value(DailyRewardController.NeedToClaim())));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void A_new_series_pays_its_first_day_once(int daysLate)
    {
        Visit(afterDays: 0);
        Visit();
        Visit();
        // While its last day is unclaimed the finished series stays open, and being five days late
        // marks nothing as missed.
        Assert.Equal("claimable claimable claimable", Visit(daysLate));

        app.Value(DailyRewardController.ClaimAll());
        Assert.Equal("claimable unavailable unavailable", Visit(afterDays: 0));
        app.Value(DailyRewardController.ClaimAll());

        // The old series pays 111 and the first day of the new one pays 1.
        Assert.Equal(112, app.Ruby.Quantity);
    }

    [Fact]
    public void A_reward_left_unclaimed_when_the_series_wraps_is_granted_rather_than_lost()
    {
        Visit(afterDays: 0);
        Visit();
        Visit();
        app.Value(DailyRewardController.Claim(Days[2]));

        // The last day is claimed, so the series wraps. Checking in day one anew pays its old
        // reward, making 100 + 1, while day two still holds its old 10.
        Assert.Equal("claimable claimable unavailable", Visit());
        Assert.Equal(101, app.Ruby.Quantity);
        app.Value(DailyRewardController.ClaimAll());
        Assert.Equal(112, app.Ruby.Quantity);
    }

    [Fact]
    public void A_token_pays_once_even_while_the_shop_is_loading()
    {
        var token = Days[0].ActionToken!;

        var first = DailyRewardController.Claim(token);
        // The first claim has not been waited for yet, so the token must be refused from its first
        // use on, not from the end of the grant.
        app.Error(DailyRewardController.Claim(token));
        app.Value(first);

        Assert.Equal(1, app.Ruby.Quantity);
    }

    [Fact]
    public void A_failed_grant_leaves_the_tokens_pending_and_grants_nothing()
    {
        // Day two now names a product that the catalogue lacks.
        app.Update(MetaApp.DailyRewardsPath, "\"ruby\", \"quantity\": 10}", "\"lost\", \"quantity\": 10}");
        Visit(afterDays: 0);
        Visit();

        app.Error(DailyRewardController.Claim(Days[1]));
        // Day one could be granted by itself, but one failure must hold back the whole batch.
        app.Error(DailyRewardController.ClaimAll());

        Assert.Equal([true, true, false], Days.Select(day => day.IsClaimable()));
        Assert.Equal(0, app.Ruby.Quantity);
        Assert.Equal("claimable claimable unavailable", Visit(afterDays: 0));
    }

    /// <summary>Starts the app on a later day and answers the states that it shows.</summary>
    private string Visit(int afterDays = 1)
    {
        app.Wait(TimeSpan.FromDays(afterDays));
        // The clock moves first, so that the new run starts on the new day. A negative count sets
        // it back.
        app.Restart();
        return string.Join(' ', Days.Select(day => day.ToJSON()["state"].Value));
    }
}
