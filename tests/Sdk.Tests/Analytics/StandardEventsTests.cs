/*
 * Checks the ready-made menu and level events: which ones a call sends, in what order, and what
 * their counters hold. Each test starts the hub on a new phone, plays through the static event
 * methods and reads the result from the events that phone recorded. The counters live in the data
 * cache, so a test can restart the app to see them carried over, or store damaged ones itself.
 */
using Korvex.Services.DevTools.Cache;
using static Vinehop.Sdk.HyperCasualGameEvents;

namespace Vinehop.Sdk.Tests;

public sealed class StandardEventsTests : IDisposable
{
    private readonly Phone phone = new();

    public StandardEventsTests() => AnalyticsCenter.Init();

    public void Dispose() => phone.Dispose();

    [Fact]
    public void The_first_menu_counts_the_session_and_each_later_one_closes_the_one_before()
    {
        CommonEvents.OpenMenu("home");
        phone.Play(2);
        CommonEvents.OpenMenu("shop");
        Assert.Equal(["reachability", "session count", "open menu", "close menu", "open menu"], phone.EventNames);
        Assert.Equal("home", phone.Event("close menu")["name"]);
        // The value is the number of seconds the home menu stood open, here the 2 that were
        // played.
        Assert.Equal(2, phone.Event("close menu").Value, 0.05);

        Restart();
        CommonEvents.OpenMenu("home");
        Assert.Equal(2, phone.Event("session count").Value);
    }

    [Fact]
    public void Attempts_add_up_across_runs_until_the_level_is_cleared_and_replays_count_as_retries()
    {
        Assert.Equal((1, 0), Start(level: 1));
        EndGameFailed("wall", 40);
        Assert.Equal(["start game", "end game", "game score", "game attempt", "game time"], phone.EventNames);

        Restart();
        Assert.Equal((2, 0), Start(level: 1));
        // The score passed as an argument wins over the caller's own "score" of 0, while the
        // unknown "extra" is passed through.
        EndGameSuccess(9, new() { ["score"] = 0, ["extra"] = 1 });
        Assert.Equal(["start game", "end game", "game score", "game attempt", "game reached", "game time"], phone.EventNames);
        Assert.Equal(2, phone.Event("game attempt").Value);
        var end = phone.Event("end game");
        Assert.Equal(
            [9f, "COMPLETE", "NONE", 100, 1],
            new[] { end["score"], end["status"], end["death item"], end["completion"], end["extra"] });
        Assert.Equal("stage", phone.Event("game time")["custom mode"]);

        // Level 1 is cleared by now, so playing it again leaves attempts at 0 and counts retry 1.
        // Its end sends "game retry" in place of "game attempt" and no second "game reached".
        // Level 2 then begins its own attempts at 1.
        Assert.Equal((0, 1), Start(level: 1));
        EndGameSuccess(1);
        Assert.Equal(["start game", "end game", "game score", "game retry", "game time"], phone.EventNames);
        Assert.Equal((1, 0), Start(level: 2));
    }

    [Theory]
    [InlineData("[7]")]
    [InlineData("""[{"sessionCount": [], "numberOfAttempt": 3, "lastStageCleared": null, "numberOfRetries": {"stage1": "x"}}]""")]
    public void Counters_of_the_wrong_shape_start_from_zero(string data)
    {
        foreach (string key in new[] { CACHE_KEY, CommonEvents.CACHE_KEY })
            DataCache.StoreData(key, $$"""{"data": {{data}}, "lifetime": -1, "date": 0}""");

        Assert.Equal((1, 0), Start(level: 1));
        CommonEvents.OpenMenu("home");
        Assert.Equal(1, phone.Event("session count").Value);
    }

    /// <summary>A count is never sent below 1: damage starts it again, and the largest one stays rather than turning negative.</summary>
    [Theory]
    [InlineData("1e30", 1)]
    [InlineData("-4", 1)]
    [InlineData("2.5", 1)]
    [InlineData("2147483647", 2147483647)]
    public void A_stored_count_that_is_no_whole_count_starts_again_and_the_largest_stays(string stored, int sent)
    {
        DataCache.StoreData(
            CACHE_KEY, $$$"""{"data": [{"numberOfAttempt": {"stage": {{{stored}}}}}], "lifetime": -1, "date": 0}""");
        DataCache.StoreData(CommonEvents.CACHE_KEY, $$"""{"data": [{"sessionCount": {{stored}}}], "lifetime": -1, "date": 0}""");
        // Only "-4" and "2147483647" parse as an int, so the occurrence counter is seeded in those
        // two cases alone.
        if (int.TryParse(stored, out int occurrences)) Preferences.SetInt("event_occurence_start game", occurrences);
        Restart();

        Assert.Equal((sent, 0), Start(level: 1));
        CommonEvents.OpenMenu("home");
        Assert.Equal(sent, phone.Event("session count").Value);
        // Adding one to the largest int would wrap round to a negative number, which this would
        // catch.
        Assert.True(Convert.ToInt32(phone.Events[0][EventParametersKeys.EVENT_OCC]) >= 1);
    }

    private void Restart()
    {
        phone.Restart();
        AnalyticsCenter.Init();
    }

    private (int Attempt, int Retry) Start(int level)
    {
        // Earlier events are cleared so that index 0 is the start event of this level. The casts
        // unbox, so both counts must have been sent as int.
        phone.Events.Clear();
        StartGame("stage", level);
        return ((int)phone.Events[0]["attempt"]!, (int)phone.Events[0]["retry"]!);
    }
}
