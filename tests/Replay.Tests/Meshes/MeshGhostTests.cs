/*
 * Drives the 3D ghost recorder and player through one simulated app per test: a mesh is recorded
 * over physics steps, the stopped recording lands in SaveCache under its name, and LoadGhost or
 * loadReplay turns that into a replay. The handlers and caches are static, so the tests read
 * results there rather than from the facade. A step lasts 0.02 s, which is why times below convert
 * to step numbers by multiplying by 50.
 */
using EchoKit;

namespace Vinehop.Replay.Tests.Meshes;

public sealed class MeshGhostTests : IDisposable
{
    private readonly GhostApp app = new();

    public void Dispose() => app.Dispose();

    [Theory]
    [InlineData(EchoRigResolution.VeryHigh, 0)]
    [InlineData(EchoRigResolution.High, 1)]
    [InlineData(EchoRigResolution.Medium, 2)]
    [InlineData(EchoRigResolution.Low, 10)]
    [InlineData(EchoRigResolution.VeryLow, 20)]
    public void Skipped_steps_are_filled_with_blends(EchoRigResolution resolution, int skipStep)
    {
        var crate = app.Mesh("Crate");
        // Two full sampling intervals, so three samples are stored whatever the resolution. For
        // Low, 10 steps are skipped between samples: 22 steps give samples at steps 0, 11 and 22,
        // and loading fills the other 20 for 23 times in all.
        int steps = 2 * (skipStep + 1);
        app.Rig.startRecording(crate, "run", resolution);
        app.Steps(steps, i => crate.Transform.Position = new(i, 0, 0));
        app.Rig.stopRecording("run");

        var entry = GhostDataHandler.LoadGhost("run").replayCollection[0];

        Assert.Equal(3, GhostDataHandler.SaveCache["run"].recordCollection[0].ghostMovements.Count);
        Assert.Equal(steps + 1, entry.timeSteps.Count);
        Assert.Equal(entry.timeSteps.Order(), entry.timeSteps);
        // The crate moves one unit per step, so its X must equal time * 50 on stored and blended
        // entries alike.
        Assert.All(entry.timeSteps, time => Assert.Equal(time * 50, entry.ghostMovements[time].position.X, tolerance: 0.01));
    }

    /// <summary>
    /// Low would sample next at step 11, so after 4 steps the sample at 4 * 0.02 = 0.08 s can come
    /// from the stop alone.
    /// </summary>
    [Fact]
    public void Stopping_between_samples_takes_a_last_one()
    {
        app.Rig.startRecording(app.Mesh("Crate"), "run", EchoRigResolution.Low);
        app.Steps(4);
        app.Rig.stopRecording("run");

        Assert.Equal(0.08f, GhostDataHandler.SaveCache["run"].recordCollection[0].ghostMovements.Keys.Last(), precision: 4);
    }

    [Fact]
    public void A_blend_turns_the_short_way_and_mixes_weights_only_when_both_have_some()
    {
        var a = new GhostTransform(Vector3.Zero, Vector3.One, new(0, 0, 350), true, [0, 4]);
        var b = new GhostTransform(Vector3.Zero, Vector3.One, new(0, 0, 30), false, [1, 2]);

        var blend = new GhostTransform(a, b, 0.5f);

        // From 350 to 30 degrees the short way is 40 forward, so halfway is 370, which is 10. A
        // plain average would give 190.
        Assert.Equal(10, blend.rotation.Z, precision: 2);
        Assert.True(blend.isEnabled);
        Assert.Equal([0.5f, 3], blend.shapes!);
        // With weights on one side there is nothing to mix towards, so the blend carries null
        // instead of a partial list.
        Assert.Null(new GhostTransform(a, b with { shapes = null }, 0.5f).shapes);
    }

    [Theory]
    [InlineData(false, new[] { "hero", "hand", "arm" })]
    [InlineData(true, new[] { "hero", "arm", "hand", "crate" })]
    public void A_skinned_ghost_from_a_file_moves_its_own_bones_and_shapes_then_leaves_nothing(bool asList, string[] recorded)
    {
        var (hero, hand) = (app.Mesh("Hero"), app.Mesh("Hand"));
        hero.skinnedMeshRender!.SetBlendShapeWeight(0, 0.75f);
        hand.Transform.Position = new(5, 6, 7);
        // The hand is named here and is also a bone of the hero, yet it must be recorded once. The
        // expected ids also show that the hero comes first although the hand was listed before it.
        if (asList) app.Rig.startRecording([hand, hero, app.Mesh("Crate")], "run", true, EchoRigResolution.VeryHigh);
        else app.Rig.startRecording(hero, "run", true, EchoRigResolution.VeryHigh);
        app.Steps(3);
        app.Rig.stopRecording("run");
        app.Rig.saveRecordingFromCache("run", blocking: true, "file");
        GhostDataHandler.LoadToCache("file");
        // Counted before loadReplay builds the ghost, so the final comparison covers what the
        // replay itself created.
        int objects = app.ObjectCount;

        string id = app.Rig.loadReplay("file");
        app.Rig.startReplaying(id);
        app.Steps(1);

        var ghost = GhostReplayHandler.recordedObjects[id].replayCollection[0].mySkinned!;
        Assert.Equal(recorded, GhostDataHandler.SaveCache["run"].recordCollection.Select(record => record.trackedObject.id));
        Assert.Equal(("Ghost - hero", 0.75f), (ghost.Name, ghost.GetBlendShapeWeight(0)));
        // Hand comes before arm here in both cases, although the list case records arm first;
        // bones must therefore not be paired with tracks by position in the recording.
        Assert.Equal([new(5, 6, 7), Vector3.Zero], ghost.Bones.Select(bone => bone.Position));

        // With the step above this makes 0.08 s of playback against 0.06 s recorded, so the replay
        // has run out.
        app.Steps(3);
        Assert.False(app.Rig.isReplaying(id));
        Assert.Equal(objects, app.ObjectCount);
    }

    [Fact]
    public void Misuse_is_reported_and_changes_nothing()
    {
        // The hand cannot be recorded on its own: the call logs an error and must leave no tracked
        // entry behind.
        app.Rig.startRecording(app.Mesh("Hand"), "bone", EchoRigResolution.High);
        Assert.Empty(GhostRecordHandler.trackedObjects);

        app.Rig.startRecording(app.Mesh("Crate"), "run", EchoRigResolution.High);
        app.Rig.stopRecording("run");
        string id = app.Rig.loadReplay("run");
        app.Rig.startReplaying(id);
        // The replay is already running, so neither this nor the Add below may enter it a second
        // time; together they leave one warning.
        app.Rig.resumeReplaying(id);

        Assert.Null(GhostReplayHandler.Add(GhostReplayHandler.recordedObjects[id]));
        Assert.Equal([id + " already playing."], app.Lines(LogLevel.Warning));
        Assert.Equal(["EchoKit eC201: Something went wrong"], app.Lines(LogLevel.Error));
    }

    [Fact]
    public void A_component_is_copied_only_onto_its_own_type()
    {
        var (crate, hero) = (app.Mesh("Crate"), app.Mesh("Hero"));

        Assert.Null(Ghostable.GetCopyOf(crate, app.Actor));
        Assert.Same(crate, Ghostable.GetCopyOf(crate, hero));
        // The component's values come from the hero, while the name stays with the crate's own
        // scene object.
        Assert.Equal(("hero", true, "Crate"), (crate.id, crate.isSkinned, crate.Name));
    }
}
