/*
 * Answers a request for a level index and a slot position by reading that slot from the authored
 * definitions and handing its difficulty and index to the picker. A random slot goes to the
 * picker's draw, a fixed one to its exact lookup. Two lookups work side by side: ListPosition goes
 * by place in the list, GetCurrentLevelDefinition by stage range, and SlotAt uses both. An active
 * DebugLevel replaces the level index in either.
 */
using static Korvex.Services.GameTools.PatternSpawner.PatternSpawnerManager;

namespace Korvex.Services.GameTools.PatternSpawner;

/// <summary>Builds levels from authored definitions. Beyond the last definition, that one is played again and again.</summary>
[Authored]
public sealed class StageLaw : ISpawnLaw, ICustomContent
{
    private const int LowestRandomDifficulty = 3;

    /// <summary>By level index.</summary>
    [NotEmpty]
    public List<LevelDefinition> LevelDefinitions = [];

    public DebugLevelSelection DebugLevel = new();

    /// <summary>The file that holds the levels, for messages about them.</summary>
    [NotAuthored]
    public string Source { get; private set; } = "";

    void ICustomContent.Read(ContentNode node, ContentReader reader)
    {
        reader.Populate(this, node);
        var levels = node.Members.FirstOrDefault(
            member => member.Key.Equals(nameof(LevelDefinitions), StringComparison.OrdinalIgnoreCase));
        Source = levels is { IsText: true } ? levels.Text : node.File;
    }

    public Promise<PatternController> GetRandomPattern(
        IPatternPicker patternPicker, Dictionary<string, object>? parameters, PatternController? last)
    {
        object? level = parameters?.GetValueOrDefault(LEVEL_KEY);
        object? position = parameters?.GetValueOrDefault(PATTERN_KEY);
        if (!DebugLevel.IsActive && level == null) return Refusal.Because("No parameter level found.");
        if (!DebugLevel.IsActive && position == null) return Refusal.Because("No parameter pattern found.");

        // The zeros only come into play while DebugLevel is active, when either key may be
        // missing.
        var slot = SlotAt(ListPosition((int)(level ?? 0)), (int)(position ?? 0));
        int difficulty = slot.IsFullyRandom ? Chance.Range(LowestRandomDifficulty, LevelDefinitions.Count) : slot.Difficulty;
        Dictionary<string, object> pick = new() { [DIFFICULTY_KEY] = difficulty, [INDEX_KEY] = slot.Index };
        return slot.IsRandomIndex || slot.IsFullyRandom
            ? patternPicker.GetRandomPattern(pick, last)
            : patternPicker.GetSpecificPattern(pick);
    }

    public int GetLengthOfLevel(int level) => LevelDefinitions[ListPosition(level)].Patterns.Count;

    /// <summary>The first definition whose range holds the index, or else the one that reaches furthest.</summary>
    public LevelDefinition? GetCurrentLevelDefinition(int levelIndex)
    {
        int index = Math.Max(DebugLevel.IsActive ? DebugLevel.LevelIndex : levelIndex, 0);
        return LevelDefinitions.Find(definition => definition.IsInRange(index))
            ?? LevelDefinitions.MaxBy(definition => definition.ToStage);
    }

    /// <summary>
    /// Holds the index within the list: with 10 definitions, 12 gives 9 and -1 gives 0. An empty
    /// list would make the clamp throw.
    /// </summary>
    private int ListPosition(int level) =>
        Math.Clamp(DebugLevel.IsActive ? DebugLevel.LevelIndex : level, 0, LevelDefinitions.Count - 1);

    private PatternSelection SlotAt(int level, int position)
    {
        var slots = LevelDefinitions[level].Patterns;
        // The shorter of the two definitions sets the limit, and a position past it repeats the
        // last slot: with 8 and 5 slots, position 6 reads slot 4.
        int count = Math.Min(GetCurrentLevelDefinition(level)!.Patterns.Count, slots.Count);
        return slots[Math.Min(position, count - 1)];
    }
}
