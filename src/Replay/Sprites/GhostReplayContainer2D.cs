namespace EchoKit;

/// <summary>One replay of sprite ghosts.</summary>
public sealed class GhostReplayContainer2D : GhostReplay<GhostReplayStruct2D>
{
    public GhostReplayContainer2D(GhostRecordContainer2D recording)
        : base(recording.name, recording.recordCollection.ConvertAll(record => new GhostReplayStruct2D(record)))
    {
    }

    /// <summary>A copy for play, with ghosts of its own. Throws when the source has no entries.</summary>
    public GhostReplayContainer2D(GhostReplayContainer2D source) : base(source.name, Copy(TracksToCopy(source)))
    {
    }

    public GhostReplayContainer2D(GhostReplayStruct2D entry) : base(entry.name, [entry])
    {
    }

    public GhostReplayContainer2D(List<GhostReplayStruct2D> entries) : base(entries[0].name, entries)
    {
    }

    /// <summary>The time of the first entry's last sample, in seconds.</summary>
    public float GetDuration() => replayCollection is [{ timeSteps: [.., float last] }, ..] ? last : 0;

    private static List<GhostReplayStruct2D> Copy(List<GhostReplayStruct2D> entries) => entries[0].HasSprite
        ? [.. entries.Where(entry => entry.ghostObject.Exists()).Select(entry => new GhostReplayStruct2D(entry))]
        : [];
}
