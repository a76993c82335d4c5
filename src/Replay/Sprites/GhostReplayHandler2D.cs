namespace EchoKit;

/// <summary>Moves every playing sprite ghost once per frame. A scene holds one.</summary>
public sealed class GhostReplayHandler2D : Component
{
    private readonly List<GhostReplayContainer2D> ended = [];

    /// <summary>The replays loaded for play, playing or not, in load order.</summary>
    public static List<GhostReplayContainer2D> recordedObjects => Shared.Loaded;

    /// <summary>The places in <see cref="recordedObjects"/> of the replays that ended in this frame.</summary>
    public static List<int> deletePositions => Shared.EndedPositions;

    private static State Shared => App.State<State>();

    public static string Add(GhostReplayContainer2D replay)
    {
        recordedObjects.Add(replay);
        return replay.uniqueID;
    }

    /// <summary>Destroys the ghosts of the replay at that place, unloads it and reports its end.</summary>
    public static void Finished(int position)
    {
        if (position < 0 || position >= recordedObjects.Count) return;

        var replay = recordedObjects[position];
        replay.DestroyGhosts();
        recordedObjects.RemoveAt(position);
        EchoRig2D.isFinished(replay.uniqueID);
    }

    protected override void OnUpdate()
    {
        var loaded = recordedObjects;
        for (int i = 0; i < loaded.Count; i++)
        {
            if (!loaded[i].Advance(Time.Game)) continue;

            deletePositions.Add(i);
            ended.Add(loaded[i]);
        }

        try
        {
            // Places shift as replays leave, and a listener may stop or load others.
            foreach (var replay in ended) Finished(loaded.IndexOf(replay));
        }
        finally
        {
            deletePositions.Clear();
            ended.Clear();
        }
    }

    private sealed class State
    {
        public readonly List<GhostReplayContainer2D> Loaded = [];
        public readonly List<int> EndedPositions = [];
    }
}
