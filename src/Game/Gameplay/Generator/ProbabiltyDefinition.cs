namespace Korvex.Services.GameTools.PatternSpawner;

/// <summary>One difficulty and its weight in a draw.</summary>
[Authored]
public sealed class ProbabiltyDefinition
{
    public int Difficulty;
    public int Weight;
}
