/*
 * Exercises sequences, which are chains of actions and waits played across frames, and a back-off
 * that retries after growing waits. A test builds a chain, starts it with Run or RunRepeat and
 * advances the app by frames or by seconds. Trace then shows which steps ran and in what order.
 * Steps run inside the starting call until the first one that has to wait, so some results can be
 * checked before any frame.
 */
using Korvex.Services.DevTools;
using Korvex.Tools.Class;
using Korvex.Tools.Orvel;

namespace Vinehop.Foundation.Tests;

public sealed class SequenceTests : AppFixture
{
    [Fact]
    public void The_first_action_runs_inside_the_call_and_each_costs_a_frame()
    {
        var sequence = Sequence.Create().AddAction(Note("a")).AddFrameDelay(0).AddAction(Note("b"));
        sequence.Run();
        // A second Run while the first is under way is ignored, or "a" would appear twice. The
        // frame delay of 0 adds no frame to the one that an action costs.
        sequence.Run();
        Assert.Equal(["a"], Trace);

        Running.Frame();
        Assert.Equal(["a", "b"], Trace);
        Assert.True(sequence.IsRunning);
        Running.Frame();
        Assert.False(sequence.IsRunning);
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(0, 1)]
    [InlineData(-2, 1)]
    [InlineData(-1, 5)]
    public void Passes_repeat_with_a_wait_between_them(int numberOfRepeat, int passesInNineSeconds)
    {
        // With 2 seconds between passes the endless run (-1) starts them at 0, 2, 4, 6 and 8
        // seconds, hence five in nine. Zero and other negative numbers still give one pass.
        Sequence.RunRepeat(Note("pass"), numberOfRepeat, initialDelay: 0, repeateRate: 2);
        Running.Play(9);
        Assert.Equal(passesInNineSeconds, Trace.Count);
    }

    [Fact]
    public void Only_game_time_waits_freeze_in_a_pause()
    {
        Extensions.SetTimeScale(0);
        Sequence.Create().AddDelay(1).AddAction(Note("game")).Run();
        Sequence.Create().AddRealTimeDelay(1).AddAction(Note("real")).Run();
        // This condition turns true only through the real-time sequence, so it shows that
        // conditions are tested during a pause too.
        Sequence.Create().WaitUntil(() => Trace.Count > 0).AddAction(Note("until")).Run();
        Running.Play(3);
        Assert.Equal(["real", "until"], Trace);

        Extensions.SetTimeScale(1);
        // The extra tenth of a second leaves room for the frames that the steps cost on top of the
        // delay.
        Running.Play(1.1);
        Assert.Contains("game", Trace);
    }

    [Theory]
    [InlineData(false, "a b")]
    [InlineData(true, "a")]
    public void Stop_finishes_the_pass_and_StopNow_only_the_step(bool now, string ran)
    {
        var sequence = Sequence.Create().AddAction(Note("a")).AddDelay(2).AddAction(Note("b"));
        // Stopping a sequence that is not running must leave no mark that would end the next run.
        sequence.Stop();
        sequence.RunRepeat(-1);
        Running.Play(1);
        if (now) sequence.StopNow();
        else sequence.Stop();

        // At 1.5 seconds the delay of 2 is still going in both cases, so even StopNow reads as
        // running until that step is over.
        Running.Play(0.5);
        Assert.True(sequence.IsRunning);
        Running.Play(5);
        Assert.False(sequence.IsRunning);
        Assert.Equal(ran, string.Join(' ', Trace));
    }

    [Fact]
    public void A_run_that_fails_or_is_cut_off_reads_as_not_running()
    {
        var failing = Sequence.Create().AddAction(() => throw new IOException("boom")).AddAction(Note("skipped"));
        var cutOff = Sequence.Create().AddDelay(1).AddAction(Note("skipped"));
        failing.Run();
        cutOff.Run();
        // The action throws inside Run, yet the caller gets no exception: it is recorded for
        // TakeExceptions.
        Assert.False(failing.IsRunning);

        MainThreadExecutor.StopAllCoroutine();
        Assert.False(cutOff.IsRunning);
        Running.Play(2);
        Assert.Empty(Trace);
        Assert.Single(Running.TakeExceptions());
    }

    [Fact]
    public void An_endless_run_cannot_freeze_the_game()
    {
        // An endless run without steps would never give a frame back, so it is refused at the
        // start.
        Assert.Throws<InvalidOperationException>(() => Sequence.Create().RunRepeat(-1));

        int tests = 0;
        Sequence.Create().WaitUntil(() => ++tests > 0).RunRepeat(-1);
        Running.Frames(3);
        // The condition holds at once, yet a pass still takes a frame: one test inside the call
        // and one in each of three frames.
        Assert.Equal(4, tests);
    }

    [Fact]
    public void An_appended_sequence_is_copied()
    {
        var other = Sequence.Create().AddAction(Note("a"));
        var sequence = Sequence.Create().AddSequence(other);
        other.Clear();
        sequence.Run();
        Assert.Equal(["a"], Trace);
    }

    [Fact]
    public void A_back_off_doubles_its_wait_until_it_gives_up()
    {
        // The callback calls the very object it is passed to, so the variable has to exist before
        // the constructor runs.
        ExponentialBackOff? backOff = null;
        backOff = new ExponentialBackOff(
            failures =>
            {
                Trace.Add($"{failures}@{Time.Game:0.0}");
                backOff!.Failed();
            },
            0.5f, 2, 5);
        backOff.Start();
        Assert.True(backOff.IsPending);

        Running.Play(30);
        // The first attempt is immediate, then the waits are 0.5, 1, 2 and 4 seconds. The fifth
        // failure reaches the limit of 5, so no further retry follows.
        Assert.Equal(["0@0.0", "1@0.5", "2@1.5", "3@3.5", "4@7.5"], Trace);
        Assert.True(backOff.HasFailed);
    }

    [Fact]
    public void Resetting_a_back_off_cancels_the_waiting_retry()
    {
        var backOff = new ExponentialBackOff(_ => Trace.Add("retry"), 1, 2, -1);
        backOff.Failed();
        backOff.Failed();
        backOff.Reset();
        Running.Play(5);
        Assert.Empty(Trace);
        Assert.Equal((0, 1f, true), (backOff.RepetitionIndex, backOff.CurrentDelay, backOff.HasSucceded));
    }

    [Fact]
    public void A_sequence_run_again_after_it_was_stopped_runs_afresh_and_allocates_nothing()
    {
        // As a cannon's: it fires once a second while the figure is in reach, which it leaves and enters again.
        int shots = 0;
        var sequence = Sequence.Create().AddAction(() => shots++);
        for (int entry = 1; entry <= 3; entry++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            sequence.RunRepeat(-1, initialDelay: 0, repeateRate: 1);
            Running.Play(2.5);
            sequence.StopNow();
            Running.Play(1);
            // Only the third round is measured, once the first two have paid the one-time costs.
            // Each round fires at 0, 1 and 2 seconds, which gives 3 shots.
            if (entry == 3) Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

            Assert.False(sequence.IsRunning);
            Assert.Equal(3 * entry, shots);
        }
    }

    [Fact]
    public void An_endless_sequence_with_waits_between_its_passes_allocates_nothing_as_it_goes_on()
    {
        int passes = 0;
        Sequence.Create().AddAction(() => passes++).RunRepeat(-1, initialDelay: 0, repeateRate: 0.5f);
        Running.Play(2);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Running.Play(5);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Passes half a second apart would number about 14 in 7 seconds; the range allows for
        // waits that end on a frame rather than exactly on time.
        Assert.InRange(passes, 12, 15);
    }
}
