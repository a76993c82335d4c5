namespace Korvex.Libs.JSON;

/// <summary>A record that keeps a whole JSON object, for answers that no record type describes.</summary>
public class JSONObjectClass : JSONBasedClass
{
    /// <summary>The object itself, not a copy; null until <see cref="Init(JSONObject)"/> has run.</summary>
    public JSONObject? Data;

    public override void Init(JSONObject? json) => Data = json ?? [];

    public override JSONObject ToJSON() => Data!;

    public override string? GetPageIndex(string pageIndexKey = "") => Data?.Value;
}
