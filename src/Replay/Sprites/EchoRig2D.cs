using Vinehop.Replay;

namespace EchoKit;

/// <summary>The facade for sprite ghosts.</summary>
public sealed class EchoRig2D : GhostRig<EchoRig2D, GhostDataHandler2D, GhostRecordContainer2D, GhostReplayContainer2D>
{
    private const int FullAccuracy = 100;

    /// <summary>Where ghosts are drawn among the world's renderers; a recording does not say.</summary>
    public int sortingLayer, sortingOrder;

    private static List<GhostReplayContainer2D> Loaded => GhostReplayHandler2D.recordedObjects;

    /// <summary>Samples the targets now and at every physics step until <c>stopRecording</c>.</summary>
    public void startRecording(IReadOnlyCollection<Ghostable2D> targets, string name)
    {
        if (targets.Count > 0) GhostRecordHandler2D.trackedObjects.Add(new(name, FullAccuracy, Time.Physics, targets));
    }

    public void startRecording(Ghostable2D target, string name) => startRecording([target], name);

    /// <summary>The length of a loaded replay in seconds; 0 for an unknown id.</summary>
    public float getReplayDuration(string id) => Find(id)?.GetDuration() ?? 0;

    public void StopAllReplays()
    {
        List<string> ids;
        lock (Loaded) ids = Loaded.ConvertAll(replay => replay.uniqueID);
        ids.ForEach(stopReplaying);
    }

    /// <summary>Forgets the loaded replays without touching their ghosts.</summary>
    public void clearAllReplayingCache2D() => Loaded.Clear();

    private protected override string LoadCopy(GhostReplayContainer2D model) => GhostReplayHandler2D.Add(new(model));

    private protected override GhostReplayContainer2D? Find(string id) => Loaded.Find(replay => replay.uniqueID == id);

    private protected override void Finish(GhostReplayContainer2D replay) =>
        GhostReplayHandler2D.Finished(Loaded.IndexOf(replay));
}

/// <summary>A marker type with no members.</summary>
public sealed class EchoRig2DAnalyzer;
