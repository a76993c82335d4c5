/*
 * Starts mesh recordings and tells the base rig how to load, find and end mesh replays. The
 * startRecording overloads end in Record, which puts each skinned mesh ahead of its bones and adds
 * one recording to GhostRecordHandler.trackedObjects. Loaded replays are in
 * GhostReplayHandler.recordedObjects, keyed by unique id.
 */
using Vinehop.Replay;

namespace EchoKit;

/// <summary>How often a mesh is sampled.</summary>
public enum EchoRigResolution { VeryLow, Low, Medium, High, VeryHigh }

/// <summary>The facade for mesh ghosts. A skinned mesh is recorded with its bones; a bone alone is not recorded.</summary>
public sealed class EchoRig : GhostRig<EchoRig, GhostDataHandler, GhostRecordContainer, GhostReplayContainer>
{
    /// <summary>The accuracy, in percent, that a resolution records with.</summary>
    public static int GetSkipStepFromResolution(EchoRigResolution resolution) => resolution switch
    {
        EchoRigResolution.VeryLow => 1,
        EchoRigResolution.Low => 5,
        EchoRigResolution.Medium => 25,
        EchoRigResolution.High => 50,
        _ => 100,
    };

    /// <summary>
    /// Takes the bones in the order of the mesh's bones array; the collection overload takes them
    /// in hierarchy order. Playback matches bones by id first, so it accepts both.
    /// </summary>
    public void startRecording(Ghostable target, string name, EchoRigResolution resolution) =>
        Record([target], name, resolution, skinned => skinned.bones);

    public void startRecording(IReadOnlyCollection<Ghostable> targets, string name, EchoRigResolution resolution) =>
        Record(targets, name, resolution, BonesInHierarchyOrder);

    public void startRecording(Ghostable target, string name, bool recordBlendShapes, EchoRigResolution resolution)
    {
        // Has to come before startRecording, which takes the first sample at once and reads
        // trackBlendShapes for it.
        TrackBlendShapes([target], recordBlendShapes);
        startRecording(target, name, resolution);
    }

    public void startRecording(
        IReadOnlyCollection<Ghostable> targets, string name, bool recordBlendShapes, EchoRigResolution resolution)
    {
        TrackBlendShapes(targets, recordBlendShapes);
        startRecording(targets, name, resolution);
    }

    private protected override void Complete(GhostRecordContainer recording)
    {
        // Takes a closing sample when the first record has skipped steps since its last one; an
        // empty recording does not match.
        if (recording.recordCollection is [{ skipped: > 0 }, ..]) recording.Sample(Time.Physics);
    }

    // A fresh copy has a fresh id, which cannot be loaded already.
    private protected override string LoadCopy(GhostReplayContainer model) => GhostReplayHandler.Add(new(model))!;

    private protected override GhostReplayContainer? Find(string id) => GhostReplayHandler.recordedObjects.GetValueOrDefault(id);

    private protected override void Finish(GhostReplayContainer replay) => GhostReplayHandler.Finished(replay.uniqueID);

    private static IEnumerable<Ghostable> Meshes(IEnumerable<Ghostable> targets) =>
        targets.Where(target => target.Exists() && !target.isBone);

    private static void TrackBlendShapes(IEnumerable<Ghostable> targets, bool track)
    {
        foreach (var mesh in Meshes(targets).Where(mesh => mesh.isSkinned)) mesh.trackBlendShapes = track;
    }

    private static void Record(
        IEnumerable<Ghostable> targets, string name, EchoRigResolution resolution,
        Func<Ghostable, IEnumerable<Ghostable?>> bonesOf)
    {
        // A skinned mesh M with bones b1 and b2 gives M, b1, b2. Loading and playback give a bone
        // to the skinned mesh before it, so this order must hold. OfType drops the nulls of bones
        // that were not found.
        var tracked = Meshes(targets)
            .SelectMany(mesh => mesh.isSkinned ? bonesOf(mesh).Prepend(mesh) : [mesh])
            .OfType<Ghostable>()
            .ToList();
        if (tracked.Count > 0)
            GhostRecordHandler.trackedObjects.Add(new(name, GetSkipStepFromResolution(resolution), Time.Physics, tracked));
    }

    /// <summary>
    /// Keeps the markers that carry this mesh's id, so bones of another mesh under the same root
    /// are left out. Without a renderer or root bone the result is empty.
    /// </summary>
    private static IEnumerable<Ghostable?> BonesInHierarchyOrder(Ghostable skinned) =>
        skinned.skinnedMeshRender?.RootBone?.SceneObject.GetComponentsInChildren<GhostBone>(includeInactive: true)
            .Where(bone => bone.ObjectID == skinned.id)
            .Select(bone => skinned.FindBone(bone.id)) ?? [];
}
