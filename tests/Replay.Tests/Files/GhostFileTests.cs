/*
 * Pins down the binary format of ghost recordings by comparing saved, shared and received files
 * with bytes written out in hex. The same two recordings serve as expected output, as input, and
 * as material to truncate and mutate. Further tests cover impossible counts, names that lead out
 * of the replay folder, and the writer that spreads its work over frames. xUnit creates the class
 * anew for each test case, so each has its own app and data folder, and disposal fails the test if
 * the app logged an unclaimed exception.
 */
using EchoKit;

namespace Vinehop.Replay.Tests.Files;

public sealed class GhostFileTests : IDisposable
{
    // "r", one record: "r", skip 0, id "f", material "m", two frames.
    private const string SpriteHeader = "0172 01000000   0172 00000000 0166 01000000 016D";

    /// <summary>
    /// Spaces only group the digits, as GhostApp.Hex skips them. The header is a constant of its
    /// own so that the test of impossible counts can continue it differently.
    /// </summary>
    private const string SpriteFile = SpriteHeader + " 02000000"
        + "00000000 01  0000803F 00000040 00000000  0000803F 0000803F 0000803F  00000000 00000000 00000000  00 01 0161"
        + "0000003F 00  000040C0 00000040 00000000  00000040 00000040 0000803F  00000000 00000000 00000000  01 00 0162";

    // "r", two records of one frame: the skinned "hero" with the weight 0.5, and its bone "arm".
    private const string MeshFile = "0172 02000000"
        + "0172 01000000 046865726F 01 00 00000000 01000000"
        + "00000000 01  0000803F 00000000 00000000  0000803F 0000803F 0000803F  00000000 00000000 00000000  01000000 0000003F"
        + "0172 01000000 0361726D 00 01 00000000 01000000"
        + "00000000 01  00000000 00000040 00000000  0000803F 0000803F 0000803F  00000000 00000000 00000000  00000000";

    private readonly GhostApp app = new();

    public void Dispose() => app.Dispose();

    [Fact]
    public void A_sprite_recording_is_written_byte_for_byte()
    {
        // This pose has to be set before the record is constructed, because the constructor takes
        // the first of the two samples from the actor as it stands.
        var (actor, renderer) = (app.Actor, app.Actor.spriteRender!);
        (actor.Transform.Position, renderer.FlipY) = (new(1, 2, 0), true);
        // The third argument is the start time: the movement added below at 3.5 is stored at 3.5 -
        // 3 = 0.5.
        var record = new GhostRecordStruct2D("r", 100, 3, actor);
        (actor.Transform.Position, actor.Transform.LocalScale) = (new(-3, 2, 0), new(2, 2, 1));
        (renderer.FlipX, renderer.FlipY, renderer.Enabled) = (true, false, false);
        renderer.Sprite = Resources.Load<Sprite>("EchoKit/f/Sprites/b");
        record.AddMovement(3.5f);

        GhostDataHandler2D.SaveGhost("file", new(record));

        string path = Path.Combine(app.Host.DataFolder, "Lumbrook/EchoKit/Replays/file.ghost");
        Assert.Equal(GhostApp.Hex(SpriteFile), File.ReadAllBytes(path));
    }

    [Fact]
    public void A_sprite_file_is_read_under_the_name_given_whatever_follows_it()
    {
        // These 500 bytes are more than the recording needs. Storing the shorter file under the
        // same name must give a readable recording, whether the old tail is gone or still follows
        // it.
        app.Rig2D.receiveReplay("file", new byte[500]);
        app.Rig2D.receiveReplay("file", GhostApp.Hex(SpriteFile));

        var entry = Assert.Single(GhostDataHandler2D.LoadGhost("file").replayCollection);

        Assert.Equal([0, 0.5f], entry.timeSteps);
        Assert.Equal(new(new(1, 2, 0), Vector3.One, Vector3.Zero, false, true, true, "a"), entry.ghostMovements[0]);
        Assert.Equal(new(new(-3, 2, 0), new(2, 2, 1), Vector3.Zero, true, false, false, "b"), entry.ghostMovements[0.5f]);
        // Loading already creates the ghost's object, inactive and under the common parent.
        // Children that no longer exist are left out of the count.
        Assert.Same(entry.ghostObject, Assert.Single(EchoRig2D.ghostParent!.Children, EntityExtensions.Exists).SceneObject);
        Assert.Equal(("Ghost2D - f", false), (entry.ghostObject!.Name, entry.ghostObject.ActiveSelf));
        Assert.Equal("m", entry.mySprite!.Material!.Name);
        // Reading a sprite file does not put it in the cache.
        Assert.False(GhostDataHandler2D.IsCached("file"));
    }

    [Fact]
    public void A_repeated_time_keeps_the_later_sample()
    {
        // Moves the second frame from 0.5 to 0, the time of the first. Samples are keyed by time,
        // so one entry remains, and it must be the one with sprite "b".
        app.Rig2D.receiveReplay("file", GhostApp.Hex(SpriteFile.Replace("0000003F 00 ", "00000000 00 ")));

        var samples = GhostDataHandler2D.LoadGhost("file").replayCollection[0].ghostMovements;

        Assert.Equal("b", Assert.Single(samples).Value.spriteName);
    }

    [Fact]
    public void A_mesh_file_is_read_and_written_byte_for_byte()
    {
        app.Rig.receiveReplay("file", GhostApp.Hex(MeshFile));

        var entries = GhostDataHandler.LoadGhost("file").replayCollection;
        // Nothing was recorded in this test, so the cache has to supply the recording that came in
        // as a file. Saving it as "again" completes the round trip.
        app.Rig.saveRecordingFromCache("file", blocking: true, "again");

        Assert.Equal([0.5f], entries[0].ghostMovements[0].shapes!);
        // The file knows the bone by its id "arm"; the object found for it is the skeleton's
        // "Arm".
        Assert.Equal(("Arm", new Vector3(0, 2, 0)), (entries[1].ghostObject!.Name, entries[1].ghostMovements[0].position));
        Assert.Equal(GhostApp.Hex(MeshFile), app.Rig.shareReplay("again"));
    }

    [Fact]
    public void An_empty_recording_with_a_long_name_is_stored_but_cannot_be_played()
    {
        // Each "é" takes two bytes in UTF-8, so the name is 200 bytes long. That exceeds the 127
        // that fit into one byte of a 7-bit encoded length, hence the prefix of two: C8 01 is 72 +
        // 1 * 128 = 200.
        GhostDataHandler2D.SaveGhost("file", new() { name = new string('é', 100) });

        string name = string.Concat(Enumerable.Repeat("C3A9", 100));
        Assert.Equal(GhostApp.Hex($"C801 {name} 00000000"), app.Rig2D.shareReplay("file"));
        // Loading accepts the empty recording with a duration of 0; only preparing it for replay
        // throws.
        Assert.Equal(0, GhostDataHandler2D.LoadGhost("file").GetDuration());
        Assert.Throws<InvalidOperationException>(() => app.Rig2D.loadReplay("file"));
    }

    [Fact]
    public void The_per_frame_writer_takes_a_frame_a_record_and_writes_the_same_bytes()
    {
        // Listing the same actor three times yields three records, so the spread save needs three
        // frames: nothing is reported after two, and the third completes it.
        app.Rig2D.startRecording([app.Actor, app.Actor, app.Actor], "run");
        app.Steps(4);
        app.Rig2D.stopRecording("run");
        List<string> saved = [];
        // Subscribed before both saves, yet only "spread" is expected below: a blocking save does
        // not raise the event.
        app.Rig2D.OnSaved += saved.Add;
        int objects = app.ObjectCount;

        app.Rig2D.saveRecordingFromCache("run", blocking: true, "at once");
        app.Rig2D.saveRecordingFromCache("run", blocking: false, "spread");
        app.Frames(2);
        Assert.Empty(saved);
        app.Frame();

        Assert.Equal(["spread"], saved);
        Assert.Equal(app.Rig2D.shareReplay("at once"), app.Rig2D.shareReplay("spread"));
        Assert.Equal(objects, app.ObjectCount);
    }

    /// <summary>
    /// A count that is well formed but larger than the data must end in EndOfStreamException. A
    /// malformed or negative count, or an id or material path that leaves its folder, must be
    /// reported as InvalidDataException.
    /// </summary>
    [Theory]
    [InlineData("FFFFFFFF07", typeof(EndOfStreamException))]
    [InlineData("FFFFFFFFFF01", typeof(InvalidDataException))]
    [InlineData("0172 FFFFFF7F", typeof(EndOfStreamException))]
    [InlineData("0172 FFFFFFFF", typeof(InvalidDataException))]
    [InlineData(SpriteHeader + " FFFFFF7F", typeof(EndOfStreamException))]
    [InlineData("0172 01000000 0172 00000000 042E2E2F66 00000000 00000000", typeof(InvalidDataException))]
    [InlineData("0172 01000000 0172 00000000 0166 01000000 022F6D 00000000", typeof(InvalidDataException))]
    public void Impossible_counts_and_escaping_paths_fail_without_a_large_allocation(string file, Type failure)
    {
        app.Rig2D.receiveReplay("file", GhostApp.Hex(file));
        // Taken after the file is stored, so that only loading is measured. The counter covers
        // this thread alone; a buffer sized by one of the huge counts would exceed the limit of a
        // million bytes.
        long before = GC.GetAllocatedBytesForCurrentThread();

        Assert.Throws(failure, () => app.Rig2D.loadReplay("file"));

        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1_000_000);
        // Checks both directions: invalid data must log this line, and a premature end must not.
        Assert.Equal(
            failure == typeof(InvalidDataException),
            app.Lines(LogLevel.Error).Any(line => line.StartsWith("Deserialization failed - eC12 : ", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(SpriteFile)]
    [InlineData(MeshFile)]
    public void A_truncated_or_mutated_file_plays_or_fails_cleanly(string file)
    {
        byte[] whole = GhostApp.Hex(file);
        for (int i = 0; i < whole.Length; i++)
        {
            // Every proper prefix, from no bytes to all but one, lacks something and must fail. A
            // replaced byte may still give a valid recording, so the result for mutants is
            // ignored, and only the checks inside Plays apply.
            Assert.False(Plays($"cut{i}", whole[..i]));
            foreach (byte value in new byte[] { 0x00, 0x7F, 0xFF })
                Plays($"mutant{i}-{value}", [.. whole[..i], value, .. whole[(i + 1)..]]);
        }

        // True when the recording loads and starts. Just the four listed exception types count as
        // a clean failure; another one escapes and fails the test. A failed attempt must also
        // leave no objects behind.
        bool Plays(string name, byte[] bytes)
        {
            app.Rig2D.receiveReplay(name, bytes);
            int objects = app.ObjectCount;
            try
            {
                if (file == MeshFile) app.Rig.startReplaying(app.Rig.loadReplay(name));
                else app.Rig2D.startReplaying(app.Rig2D.loadReplay(name));
            }
            catch (Exception failure)
                when (failure is EndOfStreamException or InvalidDataException or ContentException or InvalidOperationException)
            {
                Assert.Equal(objects, app.ObjectCount);
                return false;
            }

            // Lets the started replay run once. An exception that the frame loop swallows here
            // still fails the test when the app is disposed.
            app.Frame();
            return true;
        }
    }

    /// <summary>
    /// From the Replays folder, all three names lead to the same outside.ghost one level up: two by
    /// climbing, the last as an absolute path.
    /// </summary>
    [Theory]
    [InlineData("../outside")]
    [InlineData("sub/../../outside")]
    [InlineData("{data}/Lumbrook/EchoKit/outside")]
    public void A_name_cannot_reach_outside_the_replay_folder(string name)
    {
        name = name.Replace("{data}", app.Host.DataFolder);
        string outside = Path.Combine(app.Host.DataFolder, "Lumbrook/EchoKit/outside.ghost");
        // WriteAllText creates no folders, so this relies on the EchoKit folder being there once
        // the app has started.
        File.WriteAllText(outside, "mine");

        // The two handlers refuse differently: for the same name, the sprite side returns false
        // where the mesh side throws.
        Assert.False(GhostDataHandler2D.ReceiveReplay(name, [1]));
        Assert.Throws<ArgumentException>(() => GhostDataHandler.ReceiveReplay(name, [1]));
        Assert.Throws<ArgumentException>(() => GhostDataHandler2D.SaveGhost(name, new()));
        Assert.Null(app.Rig2D.shareReplay(name));
        // Deleting reports nothing, so the file's unchanged text below is the evidence that it was
        // not touched.
        app.Rig2D.deleteSavedReplay(name);

        Assert.Equal("mine", File.ReadAllText(outside));
    }

    [Fact]
    public void A_pipe_in_place_of_a_replay_counts_as_none()
    {
        // Elsewhere the test passes without checking anything, as it depends on the mkfifo
        // command.
        if (!OperatingSystem.IsLinux()) return;

        string path = Path.Combine(app.Host.DataFolder, "Lumbrook/EchoKit/Replays/file.ghost");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using (var mkfifo = new ChildProcess("mkfifo", [path])) Assert.Equal(0, mkfifo.AwaitExit());

        // Opening a pipe for reading can block until someone writes to it, so a hang here would
        // mean that it was treated as a regular file.
        Assert.False(GhostDataHandler2D.CheckIfExists("file"));
        Assert.Null(app.Rig2D.shareReplay("file"));
    }
}
