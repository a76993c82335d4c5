/*
 * Fills a table of JSON texts from a content folder when the asset loads, and hands them back raw
 * or parsed. Load stores through Set, so a shipped file replaces an entry that the asset already
 * held under the same key.
 */
using Vinehop.Foundation;

namespace Korvex.Tools.PelluxData;

/// <summary>JSON texts shipped with the app under file-like keys: what the data loader falls back on.</summary>
public sealed class PelluxStaticData : SettingsAssetSingleton<PelluxStaticData>
{
    public StringStringDictionary data = [];

    public string? Get(string? key, string? defaultValue = null) =>
        string.IsNullOrEmpty(key) ? defaultValue : data.GetValueOrDefault(key) ?? defaultValue;

    /// <summary>
    /// The default stands in only for absent text; text that is found goes to the parser on every
    /// call.
    /// </summary>
    public JSONNode? GetJSON(string? key, JSONObject? defaultValue = null) =>
        Get(key) is { } text ? JSON.Parse(text) : defaultValue;

    public void Set(string? key, string value)
    {
        if (!string.IsNullOrEmpty(key)) data[key] = value;
    }

    public bool hasKey(string key) => data.ContainsKey(key);

    public void Remove(string key) => data.Remove(key);

    public override void OnInit() { }

    protected override void Load(ContentFolder content, string path)
    {
        base.Load(content, path);
        foreach (var (key, json) in FilesIn(content, "resources/PelluxData/Static")) Set(key, json.ToString());
    }
}
