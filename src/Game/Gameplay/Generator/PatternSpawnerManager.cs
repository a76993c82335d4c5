using Korvex.Tools.Extensions;

namespace Korvex.Services.GameTools.PatternSpawner;

/// <summary>One game mode's level generator: builds a level as a chain of patterns, one a frame, and removes it again.</summary>
public sealed class PatternSpawnerManager : Component
{
    public const string LEVEL_KEY = "level";
    public const string PATTERN_KEY = "pattern";
    public const string DIFFICULTY_KEY = "difficulty";
    public const string INDEX_KEY = "index";
    public const string SCORE_KEY = "score";
    public const string POSITION_KEY = "position";

    public PICKER_TYPE selectionType;
    public DifficultyPicker? DifficultyPicker;
    public LAW_TYPE selectedLaw = LAW_TYPE.LEVEL;
    public ScoreLaw? firstLaw;
    public StageLaw? secondLaw;

    private readonly List<PatternController> spawnedPatterns = [];

    /// <summary>Counts resets, by which a build knows that its level is gone.</summary>
    private int generation;

    public enum PICKER_TYPE
    {
        DIFFICULTY,
    }

    public enum LAW_TYPE
    {
        RANDOM_PROBA,
        LEVEL,
    }

    public IReadOnlyList<PatternController> SpawnedPatterns => spawnedPatterns;

    /// <summary>The mode's number of levels.</summary>
    public int LevelCount => secondLaw?.LevelDefinitions.Count ?? 0;

    /// <summary>Resolves true once the last pattern is placed, or false when a <see cref="Reset"/> ended the build.</summary>
    public Promise<bool> SpawnLevel(int level)
    {
        int slots = secondLaw!.LevelDefinitions[Math.Min(level, LevelCount - 1)].Patterns.Count;
        int ownGeneration = generation;
        return PlaceFrom(0);

        Promise<bool> PlaceFrom(int slot)
        {
            if (ownGeneration != generation) return Promise.Resolved(false);
            if (slot == slots) return Promise.Resolved(true);

            return SpawnPattern(new() { [LEVEL_KEY] = level, [PATTERN_KEY] = slot }).ThenInMainThread(_ => PlaceFrom(slot + 1));
        }
    }

    public Promise<PatternController> SpawnPattern(Dictionary<string, object>? parameters)
    {
        if (selectionType != PICKER_TYPE.DIFFICULTY || DifficultyPicker == null)
            return Refusal.Because($"No picker was founded for {selectionType}");

        ISpawnLaw? law = selectedLaw == LAW_TYPE.LEVEL ? secondLaw : firstLaw;
        if (law == null) return Refusal.Because($"No law was founded for {selectedLaw}");

        return law.GetRandomPattern(DifficultyPicker, parameters, spawnedPatterns.LastOrDefault()).Then(clone =>
        {
            lock (spawnedPatterns) spawnedPatterns.Add(clone);
        });
    }

    /// <summary>Removes the level, built or half built; the next one starts at the origin.</summary>
    public void Reset()
    {
        generation++;
        lock (spawnedPatterns)
        {
            spawnedPatterns.ForEach(clone => clone.Despawn());
            spawnedPatterns.Clear();
        }

        SetOldEndPosition(null);
    }

    public int GetLengthOfStage(int level) =>
        selectedLaw == LAW_TYPE.LEVEL ? secondLaw!.GetLengthOfLevel(level) : throw new InvalidOperationException("No.");

    public Vector3 GetOldEndPosition() => DifficultyPicker?.OldEnd?.Position ?? Vector3.Zero;

    public void SetOldEndPosition(Transform? end) => DifficultyPicker?.OldEnd = end;
}
