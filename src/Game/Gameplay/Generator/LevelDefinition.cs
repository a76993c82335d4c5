namespace Korvex.Services.GameTools.PatternSpawner;

/// <summary>The slots of one level, and the level indices (both ends included) that it stands for.</summary>
[Authored]
public sealed class LevelDefinition
{
    public int FromStage;
    public int ToStage;
    [NotEmpty]
    public List<PatternSelection> Patterns = [];

    public static bool operator >(LevelDefinition a, LevelDefinition b) => a.ToStage > b.ToStage;

    public static bool operator <(LevelDefinition a, LevelDefinition b) => a.ToStage < b.ToStage;

    public bool IsInRange(int levelIndex) => FromStage <= levelIndex && levelIndex <= ToStage;
}
