namespace Korvex.Services.GameTools.PatternSpawner;

/// <summary>Decides what to ask of the picker next. The promise gives the clone that was placed.</summary>
public interface ISpawnLaw
{
    Promise<PatternController> GetRandomPattern(
        IPatternPicker patternPicker, Dictionary<string, object>? parameters, PatternController? last);
}
