namespace EchoKit;

/// <summary>The facade through which a game records, saves, loads and plays ghosts. Misuse only warns.</summary>
public abstract class GhostRig<TSelf, TStore, TRecording, TReplay> : Component
    where TSelf : GhostRig<TSelf, TStore, TRecording, TReplay>
    where TStore : GhostStore<TStore, TRecording, TReplay>, new()
    where TRecording : GhostRecording
    where TReplay : GhostReplay
{
    public delegate void Saved(string name);

    public delegate void Finished(string id);

    /// <summary>Raised with the file's name when a save spread over frames is complete.</summary>
    public event Saved? OnSaved;

    /// <summary>Raised with a replay's id when it has ended or was stopped.</summary>
    public event Finished? OnFinished;

    /// <summary>The live facade.</summary>
    public static TSelf? instance => Shared.Instance.Exists() ? Shared.Instance : null;

    /// <summary>The facade's first child, under which every ghost copy hangs.</summary>
    public static Transform? ghostParent => instance is null ? null : Shared.GhostParent;

    private static State Shared => App.State<State>();

    private static List<TRecording> Recordings => GhostRecorder<TRecording>.trackedObjects;

    public static void isSaved(string name) => instance?.OnSaved?.Invoke(name);

    public static void isFinished(string id) => instance?.OnFinished?.Invoke(id);

    /// <summary>Ends a recording and hands it to the store, from where it can be played or saved.</summary>
    public void stopRecording(string name)
    {
        if (Recordings.Find(running => running.name == name) is not { } recording)
        {
            WarnUnknown(name);
            return;
        }

        Complete(recording);
        Recordings.Remove(recording);
        Store.AddToCache(name, recording);
    }

    public void saveRecordingFromCache(string name, bool blocking, string saveName)
    {
        if (!Store.SaveCache.TryGetValue(name, out var recording))
            PlatformLog.Error("Error E1 - Cache does not contain " + name);
        else if (blocking)
            Store.SaveGhost(saveName, recording);
        else
            Store.SaveGhostNonBlocking(saveName, recording);
    }

    /// <summary>Makes a copy of a stored replay ready to play and answers its id. Throws when it cannot be read.</summary>
    public string loadReplay(string name) => LoadCopy(Store.LoadGhost(name));

    public void startReplaying(string id) => FindOrWarn(id)?.Start(Time.Physics);

    /// <summary>Whether a replay is loaded under that id, playing or not.</summary>
    public bool isReplaying(string id) => Find(id) is not null;

    /// <summary>Holds a playing replay where it is. A second pause would lose the time of the first.</summary>
    public void pauseReplaying(string id)
    {
        if (FindOrWarn(id) is not { } replay) return;

        if (replay.replay) replay.Pause(Time.Game);
        else PlatformLog.Warning(id + " is not playing.");
    }

    /// <summary>Goes on with a paused replay from where it stopped. Anything else would move its start.</summary>
    public void resumeReplaying(string id)
    {
        if (FindOrWarn(id) is not { } replay) return;

        if (replay.IsPaused) replay.Resume(Time.Game);
        else PlatformLog.Warning(id + (replay.replay ? " already playing." : " is not paused."));
    }

    public void stopReplaying(string id)
    {
        if (FindOrWarn(id) is { } replay) Finish(replay);
    }

    public void deleteSavedReplay(string name) => Store.DeleteSavedReplay(name);

    public bool isReplayExisting(string name) => Store.CheckIfExists(name);

    public byte[]? shareReplay(string name) => Store.ShareReplay(name);

    public void receiveReplay(string name, byte[]? bytes) => Store.ReceiveReplay(name, bytes);

    protected override void OnCreate()
    {
        if (instance is not null)
        {
            Destroy();
            return;
        }

        SceneObject.KeepAcrossLoads();
        Shared.Instance = (TSelf)this;
        Shared.GhostParent = Transform.ChildCount > 0
            ? Transform.GetChild(0)
            : throw new ContentException($"{SceneObject.Name}: a ghost rig needs a child to hold its ghosts");
        Store.Init();
    }

    /// <summary>The last chance to add to a recording that is being stopped.</summary>
    private protected virtual void Complete(TRecording recording)
    {
    }

    private protected abstract string LoadCopy(TReplay model);

    private protected abstract TReplay? Find(string id);

    private protected abstract void Finish(TReplay replay);

    private static void WarnUnknown(string id) => PlatformLog.Warning(id + " is not a valid ID - Aborting");

    private TReplay? FindOrWarn(string id)
    {
        var replay = Find(id);
        if (replay is null) WarnUnknown(id);
        return replay;
    }

    /// <summary>A short name for the store's class-wide operations.</summary>
    private abstract class Store : GhostStore<TStore, TRecording, TReplay>;

    private sealed class State
    {
        public TSelf? Instance;
        public Transform? GhostParent;
    }
}
