/*
 * Turns a difficulty, and an index that is given or drawn, into a placed clone. Both entry points
 * lead to Place, which finds the template, clones and spawns it, and puts its origin at the end
 * marker of the clone before. OldEnd carries the chain from one call to the next, so calls must
 * come in level order and it must be cleared before a new level. A missing key, list or template
 * gives a rejected promise and leaves the chain as it was.
 */
using Vinehop.Foundation;
using static Korvex.Services.GameTools.PatternSpawner.PatternSpawnerManager;

namespace Korvex.Services.GameTools.PatternSpawner;

/// <summary>Picks templates from lists by difficulty, and chains their clones end to end.</summary>
[Authored]
public sealed class DifficultyPicker : IPatternPicker
{
    [NotEmpty]
    public List<PatternControllerLevelList> Difficulties = [];
    public DebugPatternSelection DebugPattern = new();

    /// <summary>The end marker of the last clone placed; null before a level's first.</summary>
    [NotAuthored]
    public Transform? OldEnd;

    /// <summary>Prefers a template that can be entered at a height at which <paramref name="last"/> is left.</summary>
    public Promise<PatternController> GetRandomPattern(Dictionary<string, object> parameters, PatternController? last)
    {
        if (DebugPattern.IsActive) return GetSpecificPattern(parameters);
        if (!parameters.TryGetValue(DIFFICULTY_KEY, out object? difficulty)) return MissingKey(DIFFICULTY_KEY);
        if (Difficulties.FindLast(list => list.Tag == (int)difficulty) is not { } list) return MissingList((int)difficulty);

        // With no previous pattern, the three named heights all count as exits.
        var exits = last?.exitPositions ?? HeightPositionsExtension.Any;
        foreach (int index in Extensions.Shuffled(Enumerable.Range(0, list.nbPatterns).ToList()))
        {
            // The index is written before the test, so when no entry height matches, the last one
            // tried stands and the level still goes on.
            parameters[INDEX_KEY] = index;
            if (list.Patterns[index].entryPositions.matches(exits)) break;
        }

        return GetSpecificPattern(parameters);
    }

    public Promise<PatternController> GetSpecificPattern(Dictionary<string, object> parameters)
    {
        if (DebugPattern.IsActive) return Place(DebugPattern.DifficultyTag, DebugPattern.PatternIndex);
        if (!parameters.TryGetValue(DIFFICULTY_KEY, out object? difficulty)) return MissingKey(DIFFICULTY_KEY);
        if (!parameters.TryGetValue(INDEX_KEY, out object? index)) return MissingKey(INDEX_KEY);

        return Place((int)difficulty, (int)index);
    }

    private static Promise<PatternController> MissingKey(string key) => Refusal.Because($"No {key} key founded.");

    private static Promise<PatternController> MissingList(int difficulty) =>
        Refusal.Because($"No difficulty level founded for difficulty : {difficulty}");

    private Promise<PatternController> Place(int difficulty, int index)
    {
        if (Difficulties.Find(list => list.Tag == difficulty) is not { } list) return MissingList(difficulty);
        if (list.GetSpecificPattern(index) is not { } template)
            return Refusal.Because($"No Pattern founded for difficulty : {difficulty} or index : {index}");

        var clone = template.CheckBeforeSpawn();
        clone.Spawn();
        // OldEnd still marks the previous clone here and moves on only afterwards; in the other
        // order the clone would be placed by its own end marker. A level's first clone goes to the
        // origin.
        clone.MyTransform.Position = OldEnd.OrNull()?.Position ?? Vector3.Zero;
        OldEnd = clone.GetEndPoint();
        return Promise<PatternController>.Resolved(clone);
    }
}
