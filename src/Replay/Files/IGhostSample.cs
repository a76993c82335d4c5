namespace EchoKit;

/// <summary>One sample of a tracked object, with the form it takes in a <c>.ghost</c> file.</summary>
internal interface IGhostSample<TSelf> where TSelf : struct, IGhostSample<TSelf>
{
    /// <summary>The fewest bytes a stored sample takes, its time left aside.</summary>
    static abstract int MinimumSize { get; }

    /// <summary>Whether a record of these samples says if it belongs to a skinned mesh or a bone.</summary>
    static abstract bool HasMeshFlags { get; }

    static abstract TSelf Read(GhostFileReader reader);

    void Write(BinaryWriter writer);
}
