namespace EchoKit;

/// <summary>Moves every playing ghost mesh once per frame. A scene holds one.</summary>
public sealed class GhostReplayHandler : Component
{
    private readonly List<string> ended = [];

    /// <summary>The replays loaded for play, playing or not, by id.</summary>
    public static OrderedDictionary<string, GhostReplayContainer> recordedObjects => App.State<State>().Loaded;

    /// <summary>Answers the replay's id, or null when it is loaded already.</summary>
    public static string? Add(GhostReplayContainer replay)
    {
        if (recordedObjects.TryAdd(replay.uniqueID, replay)) return replay.uniqueID;

        PlatformLog.Error("EchoKit eC201: Something went wrong");
        return null;
    }

    /// <summary>Destroys the replay's ghosts, unloads it and reports its end.</summary>
    public static void Finished(string id)
    {
        if (!recordedObjects.Remove(id, out var replay)) return;

        replay.DestroyGhosts();
        EchoRig.isFinished(id);
    }

    protected override void OnUpdate()
    {
        ended.Clear();
        foreach (var (id, replay) in recordedObjects)
        {
            if (replay.Advance(Time.Game)) ended.Add(id);
        }

        foreach (string id in ended) Finished(id);
    }

    private sealed class State
    {
        public readonly OrderedDictionary<string, GhostReplayContainer> Loaded = [];
    }
}
