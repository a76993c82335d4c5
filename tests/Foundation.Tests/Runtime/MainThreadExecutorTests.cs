/*
 * Exercises the queues that bring work to the main thread in the physics, update or late pass, the
 * handlers of focus changes, and the game timer that depends on focus. A test queues actions
 * through static calls, advances the app with Running and compares the order in which they wrote
 * to Trace. Queued work waits for a frame, whereas focus handlers run inside SetFocus. The
 * allocation tests warm up first, so that one-time costs stay out of the measurement.
 */
using Korvex.Tools.Orvel;
using static Korvex.Tools.Orvel.MainThreadExecutor;

namespace Vinehop.Foundation.Tests;

public sealed class MainThreadExecutorTests : AppFixture
{
    [Fact]
    public void Each_action_runs_in_its_pass_and_one_queued_by_another_waits_for_the_next()
    {
        ExecuteInLateUpdate(Note("late"));
        // The inner action is queued while the update batch is already running, so it has to wait
        // for the next frame.
        ExecuteInUpdate(() => ExecuteInUpdate(Note("nested")));
        ExecuteInUpdate(Note("update"));
        ExecuteInFixedUpdate(Note("physics"));
        ExecuteInFixedUpdate(null);
        Assert.Empty(Trace);

        // A frame of 0.03 seconds is long enough for a physics step, which comes ahead of update
        // and late.
        Running.Frame(0.03);
        Assert.Equal(["physics", "update", "late"], Trace);
        Running.Frames(3);
        Assert.Equal(["physics", "update", "late", "nested"], Trace);
        Assert.Throws<ArgumentNullException>("action", () => ExecuteInUpdate(null!));
    }

    [Fact]
    public void A_failing_action_does_not_cost_the_rest_of_its_batch()
    {
        ExecuteInUpdate(() => throw new IOException("boom"));
        ExecuteInUpdate(Note("after"));
        Running.Frames(2);
        Assert.Equal(["after"], Trace);
        Assert.Contains("boom", Assert.Single(Running.TakeExceptions()));
    }

    [Fact]
    public void Other_threads_can_queue_before_an_executor_exists()
    {
        int onMainThread = 0;
        // The plain += needs no lock as long as the queue runs its actions one by one on the main
        // thread. An action lost, or run elsewhere, leaves the total below 1000.
        void Count() => onMainThread += App.Current.IsMainThread ? 1 : 0;

        OnAnotherThread(() => Parallel.For(0, 1000, _ => ExecuteInUpdate(Count)));
        Running.Frame();
        Assert.Equal(1000, onMainThread);
        Assert.Single(Scenes.FindAll<MainThreadExecutor>());
    }

    [Fact]
    public void A_disabled_executor_is_replaced_and_its_pending_actions_survive()
    {
        ExecuteInUpdate(Note("before"));
        // Disabling clears the static instance but not the queue, so the executor made by the next
        // call runs both actions in their order.
        instance!.Enabled = false;
        Assert.Null(instance);

        ExecuteInUpdate(Note("after"));
        Running.Frame();
        Assert.Equal(["before", "after"], Trace);
    }

    [Fact]
    public void One_shot_focus_actions_run_once_and_ahead_of_the_permanent_ones()
    {
        ExecuteOnEachApplicationFocus(focus => Trace.Add($"each {focus}"));
        ExecuteOnApplicationFocus(focus => Trace.Add($"once {focus}"));
        // Adding an executor by hand after the handlers were registered must neither drop them nor
        // make them run twice.
        new SceneObject("Authored").AddComponent<MainThreadExecutor>();
        Running.App.SetFocus(false);
        Running.App.SetFocus(true);
        Assert.Equal(["once False", "each False", "each True"], Trace);
    }

    [Fact]
    public void A_focus_change_made_by_a_focus_action_is_heard_in_order_and_a_one_shot_runs_once()
    {
        ExecuteOnApplicationFocus(focus => Trace.Add($"once {focus}"));
        ExecuteOnEachApplicationFocus(focus =>
        {
            Trace.Add($"each {focus}");
            // Focus comes back from inside the handler of its loss. The one-shot must already be
            // off the list by then, or the inner change would run it again.
            if (!focus) Running.App.SetFocus(true);
        });

        Running.App.SetFocus(false);
        Running.App.SetFocus(false);
        Assert.Equal(["once False", "each False", "each True", "each False", "each True"], Trace);
    }

    [Fact]
    public void Idle_frames_allocate_nothing()
    {
        ExecuteInUpdate(Note("warm-up"));
        Running.Frames(10);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Running.Frames(100);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void The_game_timer_leaves_out_every_absence()
    {
        GameTimer.GetTime();
        for (int absence = 1; absence <= 2; absence++)
        {
            Running.Play(1);
            Running.App.SetFocus(false);
            Running.Play(absence);
            Running.App.SetFocus(true);
        }

        // Each round has one second with focus, followed by absences of 1 and 2 seconds: 5 seconds
        // pass and 3 are left out.
        Assert.Equal(2, GameTimer.GetTime(), 0.001);
    }

    [Fact]
    public void The_game_timer_read_first_without_focus_does_not_go_back_when_focus_returns()
    {
        Running.Play(2);
        Running.App.SetFocus(false);
        Running.Play(1);
        // The first reading, taken while away, already includes the absent second. Only the
        // absence after that reading is left out, so the last result is 3 + 1 = 4.
        Assert.Equal(3, GameTimer.GetTime(), 0.001);

        Running.Play(1);
        Running.App.SetFocus(true);
        Running.Play(1);
        Assert.Equal(4, GameTimer.GetTime(), 0.001);
    }

    [Fact]
    public void A_repeated_gain_of_focus_leaves_out_no_more()
    {
        GameTimer.GetTime();
        Running.Play(2);
        Running.App.SetFocus(false);
        Running.Play(2);
        Running.App.SetFocus(true);
        Running.Play(1);
        // No loss came before this gain, so the earlier absence of 2 seconds must not be taken off
        // again: 6 - 2 = 4.
        GameTimer.OnAppFocus(true);
        Running.Play(1);
        Assert.Equal(4, GameTimer.GetTime(), 0.001);
    }

    [Fact]
    public void Reaching_the_executor_once_it_exists_allocates_nothing()
    {
        initOrvelThread();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++) initOrvelThread(visible: i % 2 == 0);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
