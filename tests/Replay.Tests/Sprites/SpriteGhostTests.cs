/*
 * Checks 2D recording and playback against a simulated app whose physics step is 20 ms. RecordWalk
 * leaves a cached recording in which the actor moves one unit per step, Play starts a replay of
 * it, and Frame then advances time by an exact amount, so an expected X is simply elapsed time *
 * 50. The recording, replay and ghost collections are static and shared by the facade and the
 * tests.
 */
using EchoKit;

namespace Vinehop.Replay.Tests.Sprites;

public sealed class SpriteGhostTests : IDisposable
{
    private readonly GhostApp app = new();

    public void Dispose() => app.Dispose();

    /// <summary>
    /// Accuracy maps to whole physics steps, not to a smooth rate: 100 samples at each step, 50 at
    /// every second, 25 at every third, and 1 again at each step.
    /// </summary>
    [Theory]
    [InlineData(100, new[] { 0, 20, 40, 60, 80, 100, 120 })]
    [InlineData(50, new[] { 0, 40, 80, 120 })]
    [InlineData(25, new[] { 0, 60, 120 })]
    [InlineData(1, new[] { 0, 20, 40, 60, 80, 100, 120 })]
    public void The_accuracy_sets_how_often_samples_are_taken(int accuracy, int[] milliseconds)
    {
        // Moves the clock off zero first, so the expected times hold only if they are counted from
        // the recording's start.
        app.Frame(0.03);
        // Listing the actor twice gives two tracks, and the second is the one read below.
        var recording = new GhostRecordContainer2D("run", accuracy, Time.Physics, [app.Actor, app.Actor]);
        GhostRecordHandler2D.trackedObjects.Add(recording);

        app.Steps(6);
        // After 6 steps, or 120 ms, the actor is gone. The next 6 steps must add no sample, hence
        // 120 as the last time in each row.
        app.Actor.SceneObject.Destroy();
        app.Steps(6);

        var times = recording.recordCollection[1].ghostMovements.Keys;
        Assert.Equal(milliseconds, times.Select(time => (int)MathF.Round(time * 1000)));
    }

    [Fact]
    public void A_ghost_takes_the_last_sample_but_is_drawn_on_its_way_to_the_next()
    {
        app.RecordWalk("run", steps: 10);
        var entry = Play("run").replayCollection[0];

        // 0.065 s is 3.25 steps: the transform holds sample 3, while the sprite is drawn a quarter
        // of the way to sample 4.
        app.Frame(0.065);

        Assert.Equal(3, entry.ghostObject!.Transform.Position.X);
        Assert.Equal(3.25f, entry.mySprite!.Bounds!.Value.Center.X, precision: 2);
        Assert.Equal(("a", 7, true), (entry.mySprite.Sprite!.Name, entry.mySprite.SortingOrder, entry.mySprite.IsLive));
    }

    [Fact]
    public void Smoothing_turns_the_short_way_and_never_crosses_a_jump()
    {
        var actor = app.Actor.Transform;
        // From -10 to 10 the short way passes through 0, where the matrix entry M11, the cosine of
        // the angle, is 1. Going the long way would pass 180 and give -1.
        actor.Angle = -10;
        app.Rig2D.startRecording(app.Actor, "run");
        app.Steps(1, _ => actor.Angle = 10);
        // A jump of 1000 units in a single step counts as a teleport, not as movement to smooth.
        app.Steps(1, _ => actor.Position = new(-1000, 0, 0));
        app.Rig2D.stopRecording("run");
        var renderer = Play("run").replayCollection[0].mySprite!;

        app.Frame(0.01);
        Assert.Equal(1, renderer.DrawnPose!.Value.M11, precision: 3);

        // Playback is now at 0.03 s, midway between the samples at 0.02 and 0.04. Smoothing across
        // the jump would draw the sprite near -500.
        app.Frame(0.02);
        Assert.Equal(0, renderer.Bounds!.Value.Center.X, precision: 3);
    }

    [Fact]
    public void The_last_sample_is_shown_at_its_time_and_the_track_ends_after_it()
    {
        app.RecordWalk("run", steps: 3);
        // Loaded without being started, so the test alone decides which times MoveToNext receives.
        var entry = GhostDataHandler2D.LoadGhost("run").replayCollection[0];

        Assert.True(entry.MoveToNext(entry.timeSteps[^1]));
        Assert.Equal(3, entry.ghostObject!.Transform.Position.X);
        // The next larger float after the last time already ends the track, so the end is
        // exclusive by the smallest possible margin.
        Assert.False(entry.MoveToNext(MathF.BitIncrement(entry.timeSteps[^1])));
    }

    [Fact]
    public void Replays_that_end_together_finish_together_while_another_plays_on()
    {
        app.RecordWalk("short", steps: 2);
        app.RecordWalk("long", steps: 20);
        var (first, second, third) = (Play("short"), Play("short"), Play("long"));
        List<string> finished = [];
        app.Rig2D.OnFinished += finished.Add;

        // The short walks last 0.04 s and end within this one frame, while the long one lasts 0.4
        // s. Removing the first from the list must not make the handler pass over the second.
        app.Frame(0.05);

        Assert.Equal([first.uniqueID, second.uniqueID], finished);
        Assert.Equal([third], GhostReplayHandler2D.recordedObjects);
        Assert.False(second.replayCollection[0].ghostObject.Exists());
        // Both replays of one recording share a single sample table, so playback must not modify
        // it.
        Assert.Same(first.replayCollection[0].ghostMovements, second.replayCollection[0].ghostMovements);
    }

    [Fact]
    public void A_paused_replay_resumes_where_it_stopped()
    {
        app.RecordWalk("run", steps: 10);
        var replay = Play("run");
        app.Frame(0.05);

        app.Rig2D.pauseReplaying(replay.uniqueID);
        // Three seconds is far beyond the 0.2 s recording; if paused time counted, the ghost would
        // be finished and gone.
        app.Play(3);
        app.Rig2D.resumeReplaying(replay.uniqueID);
        // 0.05 s before the pause plus 0.02 s after it is 0.07 s, which lies past sample 3 and
        // short of sample 4.
        app.Frame(0.02);

        Assert.Equal(3, replay.replayCollection[0].ghostObject!.Transform.Position.X);
    }

    /// <summary>
    /// Each row holds one superfluous call, which must log exactly one warning and leave the
    /// playback position alone.
    /// </summary>
    [Theory]
    [InlineData("pause pause resume", "is not playing.")]
    [InlineData("pause resume resume", "already playing.")]
    [InlineData("resume", "already playing.")]
    public void A_pause_or_resume_said_twice_only_warns_and_the_ghost_goes_on_from_where_it_stopped(
        string calls, string warning)
    {
        app.RecordWalk("run", steps: 10);
        var replay = Play("run");
        app.Frame(0.05);

        foreach (string call in calls.Split(' '))
        {
            bool pause = call == "pause";
            if (pause) app.Rig2D.pauseReplaying(replay.uniqueID);
            else app.Rig2D.resumeReplaying(replay.uniqueID);
            // Time passes after a pause, so a second pause that moved the stored position would
            // show in the final X.
            if (pause) app.Play(1);
        }

        app.Frame(0.02);

        // OrNull turns a destroyed ghost into null, so a replay that ended by mistake fails the
        // comparison instead of throwing.
        Assert.Equal(3, replay.replayCollection[0].ghostObject.OrNull()?.Transform.Position.X);
        Assert.Equal($"{replay.uniqueID} {warning}", Assert.Single(app.Lines(LogLevel.Warning)));
    }

    [Fact]
    public void Playback_allocates_nothing()
    {
        // 200 steps give 4 s of samples, long enough that replays ending do not enter the
        // measurement.
        app.RecordWalk("run", steps: 200);
        Play("run");
        Play("run");
        // Frames outside the measurement absorb the one-time costs of the first updates.
        app.Frames(10);

        long before = GC.GetAllocatedBytesForCurrentThread();
        app.Frames(100);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Recording_a_name_again_and_stopping_replays_leave_only_the_latest_model()
    {
        for (int i = 0; i < 3; i++)
        {
            app.RecordWalk("run", steps: 5);
            Play("run");
        }

        app.Rig2D.StopAllReplays();
        app.Frame();

        Assert.Empty(GhostReplayHandler2D.recordedObjects);
        // Stopping removes the playing copies, but the cached recording keeps its model. Recording
        // under the same name has to replace the earlier model, or three would remain.
        Assert.Single(GhostObject2D.GhostObjects);
        Assert.Equal(1, EchoRig2D.ghostParent!.ChildCount);
    }

    [Fact]
    public void Misuse_is_reported_and_changes_nothing()
    {
        // An empty list registers nothing, so the stop that follows finds no recording under that
        // name.
        app.Rig2D.startRecording([], "none");
        app.Rig2D.stopRecording("none");
        app.Rig2D.startReplaying("id");
        app.Rig2D.saveRecordingFromCache("none", blocking: true, "file");
        app.Rig2D.deleteSavedReplay("file");
        // This one both logs a warning and throws, unlike the calls above, which log and return.
        Assert.Throws<KeyNotFoundException>(() => app.Rig2D.loadReplay("file"));

        Assert.Equal(0, app.Rig2D.getReplayDuration("id"));
        Assert.Equal(["Error E1 - Cache does not contain none"], app.Lines(LogLevel.Error));
        Assert.Equal(
            [
                "none is not a valid ID - Aborting", "id is not a valid ID - Aborting",
                "No such replay: file - Deleting aborted", "No such replay saved file",
            ],
            app.Lines(LogLevel.Warning));
    }

    [Fact]
    public void The_first_facade_stays_in_charge_across_a_reload_and_steps_stay_single()
    {
        var first = app.Rig2D;
        // The reloaded scene must not leave a second facade behind, since two of them would both
        // drive the recording handler.
        Scenes.LoadNow("test");
        var recording = new GhostRecordContainer2D("run", 25, Time.Physics, [app.Actor]);
        GhostRecordHandler2D.trackedObjects.Add(recording);

        app.Steps(6);

        Assert.Same(first, Assert.Single(Scenes.FindAll<EchoRig2D>()));
        // Accuracy 25 samples at steps 0, 3 and 6. If each step were counted twice, the number of
        // samples would differ.
        Assert.Equal(3, recording.recordCollection[0].ghostMovements.Count);
    }

    /// <summary>
    /// Relies on startReplaying appending to the shared list, so the last entry is the replay just
    /// started.
    /// </summary>
    private GhostReplayContainer2D Play(string name)
    {
        app.Rig2D.startReplaying(app.Rig2D.loadReplay(name));
        return GhostReplayHandler2D.recordedObjects[^1];
    }
}
