namespace EchoKit;

/// <summary>One replay: the ghost copies of a recording, played together.</summary>
public abstract class GhostReplay(string name)
{
    public readonly string name = name;
    public readonly string uniqueID = Chance.NewGuid().ToString();

    /// <summary>Whether it is playing now.</summary>
    public bool replay;

    /// <summary>Whether it was paused while playing, and waits to be resumed.</summary>
    public bool IsPaused { get; private set; }

    internal abstract IReadOnlyList<GhostTrack> Tracks { get; }

    internal void Start(float clock)
    {
        foreach (var track in Tracks)
        {
            track.started = clock;
            track.ActivateGhostObject(true);
        }

        replay = true;
        IsPaused = false;
    }

    internal void Pause(float clock)
    {
        foreach (var track in Tracks) track.paused = clock;
        replay = false;
        IsPaused = true;
    }

    internal void Resume(float clock)
    {
        foreach (var track in Tracks) track.started += clock - track.paused;
        replay = true;
        IsPaused = false;
    }

    /// <summary>Moves a playing replay to the clock; true when one of its tracks has ended.</summary>
    internal bool Advance(float clock)
    {
        if (!replay) return false;

        bool ended = false;
        for (int i = 0; i < Tracks.Count; i++) ended |= !Tracks[i].MoveToNext(clock);
        return ended;
    }

    internal void DestroyGhosts()
    {
        foreach (var track in Tracks) track.DestroyGhost();
    }
}

/// <inheritdoc/>
public abstract class GhostReplay<TTrack>(string name, List<TTrack> replayCollection) : GhostReplay(name)
    where TTrack : GhostTrack
{
    public readonly List<TTrack> replayCollection = replayCollection;

    internal sealed override IReadOnlyList<GhostTrack> Tracks => replayCollection;

    /// <summary>The tracks of a replay that is about to be copied for play.</summary>
    protected static List<TTrack> TracksToCopy(GhostReplay<TTrack> source) => source.replayCollection.Count > 0
        ? source.replayCollection
        : throw new InvalidOperationException($"The replay \"{source.name}\" has nothing to play.");
}
