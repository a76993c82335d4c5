namespace Vinehop.Authoring;

public enum Outcome
{
    Finished,
    Died,
    Stuck,
}

/// <summary>One life of the figure: how it ended, after how many seconds, and where it went.</summary>
public sealed record Attempt(Outcome Outcome, float Seconds, IReadOnlyList<Vector2> Path)
{
    public bool Finished => Outcome == Outcome.Finished;
}
