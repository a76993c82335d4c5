namespace Korvex.Services.GameTools.PatternSpawner;

/// <summary>The heights at which a pattern can be entered or left.</summary>
[Flags]
public enum HeightPosition
{
    Low = 1,
    Mid = 2,
    High = 4,
}
