/*
 * Turns mesh recordings into replays for the cache. Load rebuilds a recording from the bytes of a
 * file, with temporary ghosts as its tracked objects, hands it to AddToCache and then destroys
 * those ghosts.
 */
using Vinehop.Replay;

namespace EchoKit;

/// <summary>The store of mesh replays.</summary>
public sealed class GhostDataHandler : GhostStore<GhostDataHandler, GhostRecordContainer, GhostReplayContainer>
{
    private protected override bool LogsWriteFailures => false;

    private protected override bool Holds(string name) => CachedReplays.ContainsKey(name);

    private protected override GhostRecordContainer CopyOf(GhostRecordContainer recording) => new(recording);

    private protected override GhostReplayContainer ReplayOf(GhostRecordContainer recording)
    {
        // The replay copies the samples, so the blended ones that Interpolate adds do not reach
        // the recording.
        var replay = new GhostReplayContainer(recording);
        replay.Interpolate();
        return replay;
    }

    private protected override GhostSaveHelperBase AddSaveHelper(SceneObject host)
    {
        host.Hiding = Hiding.Hidden;
        return host.AddComponent<GhostSaveHelper>();
    }

    private protected override void Load(string name, byte[] file)
    {
        var stored = GhostFile.Read<GhostTransform>(file);
        var recording = new GhostRecordContainer { name = stored.Name };
        try
        {
            Ghostable? skinnedMesh = null;
            foreach (var (recordName, skipStep, id, materials, samples, isSkinned, isBone) in stored.Records)
            {
                // A bone is looked up in the last skinned mesh read. A bone with no such mesh
                // before it, or with an unknown id, throws, and the finally block still removes
                // the ghosts made so far.
                GhostRecordStruct record = isBone
                    ? new(recordName, skipStep, samples, id, skinnedMesh)
                    : new(recordName, skipStep, samples, id, materials, isSkinned, isBone);
                if (isSkinned && !isBone) skinnedMesh = record.trackedObject;
                recording.recordCollection.Add(record);
            }

            AddToCache(name, recording);
        }
        finally
        {
            // The replay has made ghosts of its own.
            recording.DestroyCollection();
        }
    }
}
