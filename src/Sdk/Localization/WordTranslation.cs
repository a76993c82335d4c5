using Korvex.Libs.JSON;

namespace Korvex.Services.DevTools.Language;

/// <summary>One text in several languages. It is only ever read, so it has no written form.</summary>
public sealed class WordTranslation : JSONBasedClass
{
    private const string FallbackLanguage = "en";

    private Dictionary<string, string> translations = [];

    public WordTranslation(JSONObject json) => Init(json);

    public override void Init(JSONObject json) => translations = json.ToDictionary(each => each.Key, each => each.Value.Value);

    /// <summary>The text for that language code, else the English one, else null.</summary>
    public string? TryGetTranslation(string key) =>
        translations.GetValueOrDefault(key) ?? translations.GetValueOrDefault(FallbackLanguage);

    public override JSONObject ToJSON() => throw new NotImplementedException("A translation has no written form.");

    public override string ToString() => string.Concat(translations.Select(each => $"{{{each.Key}, {each.Value}}} "));
}
