using Vinehop.Replay;

namespace EchoKit;

/// <summary>One named recording of several sprite objects.</summary>
public sealed class GhostRecordContainer2D : GhostRecording<GhostRecordStruct2D>
{
    public GhostRecordContainer2D() : base("", [])
    {
    }

    public GhostRecordContainer2D(GhostRecordStruct2D record) : base(record.name, [record])
    {
    }

    public GhostRecordContainer2D(string name, int accuracy, float startTime, IEnumerable<Ghostable2D> trackedObjects)
        : base(name, [.. trackedObjects.Select(tracked => new GhostRecordStruct2D(name, accuracy, startTime, tracked))])
    {
    }

    /// <summary>A copy that shares the list of records.</summary>
    public GhostRecordContainer2D(GhostRecordContainer2D source) : base(source.name, source.recordCollection)
    {
    }
}
