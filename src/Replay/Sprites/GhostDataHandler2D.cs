/*
 * Turns sprite recordings into replays for the cache. Load rebuilds a recording from the bytes of
 * a file, makes a replay of it and then destroys the objects that the recording tracked.
 */
namespace EchoKit;

/// <summary>The store of sprite replays.</summary>
public sealed class GhostDataHandler2D : GhostStore<GhostDataHandler2D, GhostRecordContainer2D, GhostReplayContainer2D>
{
    private protected override bool LogsWriteFailures => true;

    private protected override bool Holds(string name) => SaveCache.ContainsKey(name);

    private protected override GhostRecordContainer2D CopyOf(GhostRecordContainer2D recording) => new(recording);

    private protected override GhostReplayContainer2D ReplayOf(GhostRecordContainer2D recording) => new(recording);

    private protected override GhostSaveHelperBase AddSaveHelper(SceneObject host) => host.AddComponent<GhostSaveHelper2D>();

    private protected override void Load(string name, byte[] file)
    {
        var stored = GhostFile.Read<GhostTransform2D>(file);
        var recording = new GhostRecordContainer2D { name = stored.Name };
        try
        {
            // Records are added one by one inside the try block, so if one throws, the finally
            // block still destroys the objects of those before it. The stored mesh flags are not
            // read for sprites.
            foreach (var record in stored.Records)
                recording.recordCollection.Add(new(record.Name, record.SkipStep, record.Samples, record.Id, record.Materials));
            Cache(name, ReplayOf(recording));
        }
        finally
        {
            // The replay has made ghosts of its own.
            foreach (var record in recording.recordCollection) record.trackedObject.SceneObject.Destroy();
        }
    }
}
