namespace Vinehop.Skins.Art;

/// <summary>The poses and movements that all figures share.</summary>
public sealed class PoseBook : Asset
{
    public static PoseBook Shared => Assets.Load<PoseBook>("skins/poses.json");

    public Pose Icon { get; set; } = new();

    /// <summary>One move for each of the player's states, in the order of their values.</summary>
    public OrderedDictionary<string, Move> States { get; set; } = [];

    public Dictionary<string, Move> Dances { get; set; } = [];
}
