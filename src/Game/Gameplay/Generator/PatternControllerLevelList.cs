/*
 * Groups templates under one Tag and addresses them by position, so reordering Patterns changes
 * what an authored index picks.
 */
using Vinehop.Foundation;

namespace Korvex.Services.GameTools.PatternSpawner;

/// <summary>The templates of one difficulty.</summary>
[Authored]
public sealed class PatternControllerLevelList
{
    /// <summary>The difficulty number.</summary>
    public int Tag;

    [NotEmpty]
    public List<PatternController> Patterns = [];

    public int nbPatterns => Patterns.Count;

    /// <summary>
    /// Null for an index outside the list, negative ones included.
    /// </summary>
    public PatternController? GetSpecificPattern(int index) => Patterns.ElementAtOrDefault(index);

    public PatternController? GetRandomPattern() => Extensions.Random(Patterns);

    public int GetRandomIndex() => Chance.Range(0, nbPatterns);
}
