namespace Korvex.Services.GameTools.PatternSpawner;

/// <summary>Chooses a template and places a clone of it at the end of the level.</summary>
public interface IPatternPicker
{
    Promise<PatternController> GetRandomPattern(Dictionary<string, object> parameters, PatternController? last);

    Promise<PatternController> GetSpecificPattern(Dictionary<string, object> parameters);
}
