using Vinehop.Replay;

namespace EchoKit;

/// <summary>The recording of one sprite object.</summary>
public sealed class GhostRecordStruct2D : GhostRecord<Ghostable2D, GhostTransform2D>
{
    /// <summary>Starts a recording and takes its first sample.</summary>
    public GhostRecordStruct2D(string name, int accuracy, float startTime, Ghostable2D trackedObject)
        : base(name, SkipStepFor(accuracy), startTime, trackedObject, []) => AddMovement(startTime);

    /// <summary>A finished recording, whose tracked object is a fresh ghost copy.</summary>
    public GhostRecordStruct2D(
        string name, int skipStep, OrderedDictionary<float, GhostTransform2D> samples, string id, string[] materialsPath)
        : base(name, skipStep, 0, Ghostable2D.InstantiateSavedSprites(id, materialsPath).Require<Ghostable2D>(), samples)
    {
    }

    internal override void Write(BinaryWriter writer) => GhostFile.WriteRecord(writer, Stored);

    protected override GhostTransform2D? TakeSample()
    {
        var renderer = trackedObject.spriteRender;
        if (!renderer.Exists()) return null;

        var transform = trackedObject.Transform;
        return new(
            transform.Position, transform.LocalScale, transform.EulerAngles,
            renderer.FlipX, renderer.FlipY, renderer.Enabled, renderer.Sprite?.Name ?? "");
    }
}
