/*
 * Turns a score into a difficulty and lets the picker draw the template, without regard to the
 * heights at which the last one is left.
 */
using static Korvex.Services.GameTools.PatternSpawner.PatternSpawnerManager;

namespace Korvex.Services.GameTools.PatternSpawner;

/// <summary>Draws each pattern's difficulty from the band that a score falls into.</summary>
[Authored]
public sealed class ScoreLaw : ISpawnLaw
{
    public List<ProbabilitiesDefinition> DifficultyLevels = [];
    public DebugProbabilitySelection DebugProbability = new();

    public Promise<PatternController> GetRandomPattern(
        IPatternPicker patternPicker, Dictionary<string, object>? parameters, PatternController? last)
    {
        object? score = DebugProbability.IsActive ? DebugProbability.DebugScore : parameters?.GetValueOrDefault(SCORE_KEY);
        if (score == null) return Refusal.Because($"No {SCORE_KEY} founded in parameters.");

        Dictionary<string, object> pick = new() { [DIFFICULTY_KEY] = GetRandomDifficulty((float)score) };
        if (parameters?.GetValueOrDefault(POSITION_KEY) is { } position) pick[POSITION_KEY] = position;
        return patternPicker.GetRandomPattern(pick, last: null);
    }

    public int GetRandomDifficulty(float value)
    {
        // A lone band takes any score. Otherwise the first band above the score wins, so they must
        // be listed by rising MaxValue: with 10 and 20, a score of 10 takes the second, and 25
        // finds none, which gives 0.
        var band = DifficultyLevels is [var only] ? only : DifficultyLevels.Find(candidate => candidate.MaxValue > value);
        return band?.GetRandomDifficulty() ?? 0;
    }
}
