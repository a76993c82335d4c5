namespace EchoKit;

/// <summary>Marks a bone of a recordable skinned mesh.</summary>
public sealed class GhostBone : Component
{
    /// <summary>The bone's place in the mesh's list of bones.</summary>
    public int position = -1;

    /// <summary>On the root bone: the number of bones.</summary>
    public int size;

    public string id = "";

    /// <summary>The id of the mesh that owns the bone.</summary>
    public string ObjectID = "";
}
