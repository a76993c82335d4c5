/*
 * Samples one mesh, skinned mesh or bone and writes the record out. A live recording turns its
 * accuracy into a skip step, 20 for accuracy 1 and SkipStepFor otherwise, while a finished one
 * takes its skip step and samples as given.
 */
using Vinehop.Replay;

namespace EchoKit;

/// <summary>The recording of one mesh, skinned mesh or bone.</summary>
public sealed class GhostRecordStruct : GhostRecord<Ghostable, GhostTransform>
{
    /// <summary>Starts a recording and takes its first sample.</summary>
    public GhostRecordStruct(string name, int accuracy, float startTime, Ghostable trackedObject)
        : base(name, accuracy == 1 ? 20 : SkipStepFor(accuracy), startTime, trackedObject, []) => AddMovement(startTime);

    /// <summary>A finished recording, whose tracked object is a fresh ghost mesh.</summary>
    public GhostRecordStruct(
        string name, int skipStep, OrderedDictionary<float, GhostTransform> samples,
        string id, string[] materialsPath, bool isSkinned, bool isBone)
        : base(name, skipStep, 0, Ghostable.InstantiateSavedMesh(id, materialsPath, isSkinned).Require<Ghostable>(), samples) =>
        trackedObject.isBone = isBone;

    /// <summary>A finished recording of the bone with that id in a skinned ghost.</summary>
    public GhostRecordStruct(
        string name, int skipStep, OrderedDictionary<float, GhostTransform> samples, string id, Ghostable? skinnedMesh)
        : base(name, skipStep, 0, BoneOf(skinnedMesh, id), samples)
    {
    }

    /// <summary>
    /// GhostDataHandler.Load reads both flags back to choose between a new ghost and a bone of the
    /// last skinned one.
    /// </summary>
    internal override void Write(BinaryWriter writer) =>
        GhostFile.WriteRecord(writer, Stored with { IsSkinned = trackedObject.isSkinned, IsBone = trackedObject.isBone });

    protected override GhostTransform? TakeSample()
    {
        var transform = trackedObject.Transform;
        var sample = new GhostTransform(
            transform.Position, transform.LocalScale, transform.EulerAngles, trackedObject.SceneObject.ActiveSelf);

        // A plain mesh's ghost hangs under a holder of its own and not under the recorded parent,
        // so the sample takes the world scale. Skinned meshes and bones keep the local scale.
        if (trackedObject.meshRender.Exists())
            return sample with { scale = transform.WorldScale, isEnabled = trackedObject.meshRender.Enabled };

        var skinned = trackedObject.skinnedMeshRender;
        // With neither renderer, as on a plain bone object, isEnabled stays the object's active
        // state.
        if (!skinned.Exists()) return sample;

        // Null shapes mean that weights were not tracked; playback then sets none.
        return sample with { isEnabled = skinned.Enabled, shapes = trackedObject.trackBlendShapes ? WeightsOf(skinned) : null };
    }

    private static Ghostable BoneOf(Ghostable? skinnedMesh, string id) =>
        skinnedMesh?.FindBone(id) ?? throw new InvalidDataException($"No mesh has a bone \"{id}\".");

    /// <summary>
    /// Fills a new array for each sample, in blend-shape index order, which playback relies on.
    /// </summary>
    private static float[] WeightsOf(SkinnedMeshRenderer renderer)
    {
        var weights = new float[renderer.BlendShapeCount];
        for (int i = 0; i < weights.Length; i++) weights[i] = renderer.GetBlendShapeWeight(i);
        return weights;
    }
}
