namespace Vinehop.Skins.Art;

/// <summary>A looping movement that every figure can make: evenly spaced key poses, drawn as a number of frames.</summary>
[Authored]
public sealed class Move
{
    /// <summary>Each frame is painted for every skin as the game starts, so a move has few.</summary>
    private const int MostFrames = 60;

    public float Seconds { get; set; } = 1;

    public int Frames
    {
        get;
        set => field = value is > 0 and <= MostFrames
            ? value
            : throw new ArgumentOutOfRangeException($"a move has 1 to {MostFrames} frames", innerException: null);
    } = 1;

    [NotEmpty]
    public List<Pose> Poses { get; set; } = [];

    public Pose PoseAt(int frame)
    {
        var position = (float)frame * Poses.Count / Frames;
        var index = (int)position;
        var amount = position - index;
        var eased = amount * amount * (3 - 2 * amount);
        return Poses[index].Towards(Poses[(index + 1) % Poses.Count], eased);
    }
}
