using Vinehop.Replay;

namespace EchoKit;

/// <summary>One named recording of several meshes; a skinned mesh is followed by its bones.</summary>
public sealed class GhostRecordContainer : GhostRecording<GhostRecordStruct>
{
    public GhostRecordContainer() : base("", [])
    {
    }

    public GhostRecordContainer(GhostRecordStruct record) : base(record.name, [record])
    {
    }

    public GhostRecordContainer(string name, int accuracy, float startTime, IEnumerable<Ghostable> trackedObjects)
        : base(name, [.. trackedObjects.Select(tracked => new GhostRecordStruct(name, accuracy, startTime, tracked))])
    {
    }

    /// <summary>A copy that shares the list of records.</summary>
    public GhostRecordContainer(GhostRecordContainer source) : base(source.name, source.recordCollection)
    {
    }

    /// <summary>Destroys every tracked object, with the holder that a ghost copy hangs under.</summary>
    public void DestroyCollection()
    {
        foreach (var record in recordCollection)
        {
            if (record.trackedObject.Exists()) Ghostable.DestroyWithHolder(record.trackedObject.SceneObject);
        }
    }
}
