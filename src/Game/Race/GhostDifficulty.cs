namespace Vinehop;

/// <summary>How good a recorded run is.</summary>
public enum GhostDifficulty
{
    Beginner,
    Amateur,
    Good,
    Pro,

    /// <summary>Only for requests: any of the others, weighted by the player's medals.</summary>
    Any,
}

/// <summary>The difficulties that ghosts are filed under.</summary>
public static class GhostDifficulties
{
    public static IReadOnlyList<GhostDifficulty> Filed { get; } =
        [GhostDifficulty.Beginner, GhostDifficulty.Amateur, GhostDifficulty.Good, GhostDifficulty.Pro];
}
