/*
 * Checks the app's frame loop and what hangs on it: per-app state, input, clocks, tasks, physics
 * steps and routines. The tests move time themselves through Frame, Frames and Play, a plain frame
 * being 1/60 s, so a minute passes without a wait. Static members such as Time, Scenes and Chance
 * answer for one current app, which is the one made last until another runs a frame.
 */
using System.Collections;

namespace Vinehop.Engine.Tests;

public sealed class AppTests
{
    [Fact]
    public void Two_apps_on_one_thread_share_nothing_and_one_seed_gives_one_run()
    {
        using var first = new TestApp();
        using var second = new TestApp();
        Time.Scale = 0.5f;
        _ = new SceneObject("Only in the second");
        // Drawn from the second app. The same three calls are made below in the same order on the
        // first, whose equal seed must give equal results.
        var draws = (Chance.Range(0, 1_000_000), Chance.NewRandom().Next(), Chance.NewGuid());

        // Running a frame makes the first app current, so the asserts read its time scale, scene
        // and random numbers.
        first.Frame();

        Assert.Equal(1, Time.Scale);
        Assert.Null(Scenes.Find("Only in the second"));
        Assert.Equal(draws, (Chance.Range(0, 1_000_000), Chance.NewRandom().Next(), Chance.NewGuid()));
    }

    [Fact]
    public void A_press_and_release_between_two_frames_are_both_seen_and_losing_focus_lets_go()
    {
        using var app = new TestApp();
        app.App.Input.Press(new(1, 2));
        app.App.Input.Release(new(3, 4));
        app.App.Input.Press(new(5, 6));
        app.App.SetFocus(false);

        // Select is lazy, so the frames run while Assert.Equal goes through them. A frame shows at
        // most one press or release from the queue, and the loss of focus adds a release at the
        // last pointer position, 5.
        var frames = Enumerable.Range(0, 5).Select(_ =>
        {
            app.Frame();
            return (Input.PointerPressed, Input.PointerReleased, Input.PointerPosition.X);
        });

        Assert.Equal([(true, false, 1), (false, true, 3), (true, false, 5), (false, true, 5), (false, false, 5)], frames);
    }

    [Fact]
    public void A_delay_runs_on_the_apps_clock_and_resumes_on_the_main_thread()
    {
        using var app = new TestApp();
        var resumed = Resume();

        app.Play(59.9);
        Assert.False(resumed.IsCompleted);
        app.Play(0.2);
        Assert.True(resumed is { IsCompletedSuccessfully: true, Result: true });

        static async Task<bool> Resume()
        {
            await Task.Delay(TimeSpan.FromMinutes(1), Time.Clock);
            return App.Current.IsMainThread;
        }
    }

    [Fact]
    public void A_task_started_under_another_context_resumes_in_the_frame_loop_and_its_failure_is_logged()
    {
        using var app = new TestApp();
        var foreign = new SynchronizationContext();
        SynchronizationContext.SetSynchronizationContext(foreign);

        app.App.StartTask(async () =>
        {
            await Task.Yield();
            throw new InvalidOperationException($"On the main thread: {App.Current.IsMainThread}");
        });
        // StartTask must put the caller's context back. The work after Yield still has to reach
        // the app's own context: the foreign one would run it on the thread pool, off the main
        // thread.
        Assert.Same(foreign, SynchronizationContext.Current);
        app.Frame();

        Assert.Contains("On the main thread: True", Assert.Single(app.TakeExceptions()));
    }

    /// <summary>
    /// Steps per second are scale / step: 1 / 0.02 and 0.05 / 0.001 both give 50. A scale or a step
    /// of zero gives no steps at all.
    /// </summary>
    [Theory]
    [InlineData(1, 0.02f, 50)]
    [InlineData(0.05f, 0.001f, 50)]
    [InlineData(0, 0, 0)]
    [InlineData(1, 0, 0)]
    public void Physics_steps_follow_the_time_scale_and_the_step_length(float scale, float step, int stepsPerSecond)
    {
        using var app = new TestApp();
        var witness = new SceneObject("Clock").AddComponent<Witness>();
        (Time.Scale, Time.PhysicsStep) = (scale, step);

        app.Play(1);

        Assert.Equal(stepsPerSecond, witness.Seen.Count(seen => seen == "step"));
    }

    [Fact]
    public void A_long_frame_is_clamped_in_game_time_but_not_in_real_time()
    {
        using var app = new TestApp();
        app.Frame(30);
        Assert.Equal((0.1f, 30f), (Time.Game, Time.Real));
    }

    [Fact]
    public void Routines_wait_in_game_or_real_time_and_end_with_their_object()
    {
        using var app = new TestApp();
        var owner = new SceneObject("Owner").AddComponent<Witness>();
        List<string> ended = [];
        Time.Scale = 0;
        owner.StartRoutine(Wait("game", WaitFor.Seconds(0.5f)));
        owner.StartRoutine(Wait("real", WaitFor.RealSeconds(0.5f)));

        // Half a second is 30 frames, so nothing has ended after 29. The game wait gets no nearer
        // at a time scale of 0; hiding its owner ends it, which runs its finally block without its
        // done line.
        app.Frames(29);
        Assert.Empty(ended);
        app.Frame();
        owner.SceneObject.SetActive(false);

        Assert.Equal(["real done", "real over", "game over"], ended);

        IEnumerator Wait(string name, IEnumerator wait)
        {
            try
            {
                yield return wait;
                ended.Add($"{name} done");
            }
            finally
            {
                ended.Add($"{name} over");
            }
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_routine_that_waits_over_and_over_allocates_nothing_once_it_runs(bool inRealTime)
    {
        using var app = new TestApp();
        var owner = new SceneObject("Owner").AddComponent<Quiet>();
        int waits = 0;
        owner.StartRoutine(WaitOnAndOn());
        app.Frames(20);

        long before = GC.GetAllocatedBytesForCurrentThread();
        app.Frames(60);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Waits of one and two frames make two waits in three frames, about 53 in the 80 frames
        // run; were each a frame longer, it would be 32. This shows that the routine kept going
        // while the bytes were counted.
        Assert.InRange(waits, 30, 60);

        IEnumerator WaitOnAndOn()
        {
            while (true)
            {
                yield return inRealTime ? WaitFor.RealSeconds(1 / 60f) : WaitFor.Seconds(1 / 60f);
                yield return inRealTime ? WaitFor.RealSeconds(1 / 30f) : WaitFor.Seconds(1 / 30f);
                waits += 2;
            }
        }
    }

    [Fact]
    public void A_state_that_fails_to_start_reports_its_own_error_and_is_tried_again()
    {
        using var app = new TestApp();

        var error = Assert.Throws<InvalidOperationException>(App.State<Unready>);
        Assert.Equal(Unready.Refusal, error.Message);
        // A second request must throw too, and not hand out a state that was never made.
        Assert.Throws<InvalidOperationException>(App.State<Unready>);
    }

    /// <summary>Owns routines and writes nothing down, which would allocate.</summary>
    private sealed class Quiet : Component;

    private sealed class Unready
    {
        public const string Refusal = "Not now.";

        public Unready() => throw new InvalidOperationException(Refusal);
    }
}
