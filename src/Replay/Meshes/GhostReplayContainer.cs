namespace EchoKit;

/// <summary>One replay of ghost meshes.</summary>
public sealed class GhostReplayContainer : GhostReplay<GhostReplayStruct>
{
    public GhostReplayContainer(GhostRecordContainer recording)
        : base(recording.name, recording.recordCollection.ConvertAll(record => new GhostReplayStruct(record))) => BindBones();

    /// <summary>A copy for play, with ghosts of its own. Throws when the source has no entries.</summary>
    public GhostReplayContainer(GhostReplayContainer source)
        : base(source.name, TracksToCopy(source).ConvertAll(entry => new GhostReplayStruct(entry))) => BindBones();

    public GhostReplayContainer(GhostReplayStruct entry) : base(entry.name, [entry])
    {
    }

    public GhostReplayContainer(List<GhostReplayStruct> entries) : base(entries[0].name, entries)
    {
    }

    public void Interpolate() => replayCollection.ForEach(entry => entry.Interpolate());

    /// <summary>Gives each bone entry a bone of the skinned copy before it.</summary>
    private void BindBones()
    {
        List<GhostBone> unbound = [];
        foreach (var entry in replayCollection)
        {
            if (entry.mySkinned is { } skinned)
            {
                unbound = [.. skinned.Bones.Select(bone => bone.SceneObject.GetComponent<GhostBone>()).OfType<GhostBone>()];
            }
            else if (entry.BoneId is { } id && unbound.Count > 0)
            {
                // The id comes first because a recording may list the bones in hierarchy order.
                var bone = unbound.Find(candidate => candidate.id == id) ?? unbound[0];
                unbound.Remove(bone);
                entry.Bind(bone.SceneObject);
            }
        }
    }
}
