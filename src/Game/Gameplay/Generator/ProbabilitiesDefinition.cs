namespace Korvex.Services.GameTools.PatternSpawner;

/// <summary>The weighted difficulties of one score band.</summary>
[Authored]
public sealed class ProbabilitiesDefinition
{
    /// <summary>The lowest score that is no longer in this band.</summary>
    public float MaxValue;

    public List<ProbabiltyDefinition> Probabilities = [];

    public int GetRandomDifficulty()
    {
        int draw = Chance.Range(0, Probabilities.Sum(entry => entry.Weight) + 1);
        foreach (var entry in Probabilities)
        {
            draw -= entry.Weight;
            if (draw <= 0) return entry.Difficulty;
        }

        return 0;
    }
}
