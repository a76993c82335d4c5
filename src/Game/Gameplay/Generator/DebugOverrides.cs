namespace Korvex.Services.GameTools.PatternSpawner;

/// <summary>While active, every placement uses this one template.</summary>
[Authored]
public sealed class DebugPatternSelection
{
    public bool IsActive;
    public int DifficultyTag;
    public int PatternIndex;
}

/// <summary>While active, every slot is read from this one level.</summary>
[Authored]
public sealed class DebugLevelSelection
{
    public bool IsActive;
    public int LevelIndex;
}

/// <summary>While active, every draw uses this one score.</summary>
[Authored]
public sealed class DebugProbabilitySelection
{
    public bool IsActive;
    public float DebugScore;
}
