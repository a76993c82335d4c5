using static Korvex.Services.DevTools.Language.SystemLanguage;

namespace Korvex.Services.DevTools.Language;

/// <summary>The device's language as a short code: one table for the backend, one for local translations.</summary>
public static class LanguageConverter
{
    // The translations are keyed by these codes, not all of which are today's ISO 639 ones.
    private static readonly (SystemLanguage Language, string Code)[] LocalCodes =
    [
        (Afrikaans, "af"), (Arabic, "ar"), (Basque, "eu"), (Belarusian, "by"), (Bulgarian, "bg"), (Catalan, "ca"),
        (Chinese, "zh"), (Czech, "cs"), (Danish, "da"), (Dutch, "nl"), (English, "en"), (Estonian, "et"), (Faroese, "fo"),
        (Finnish, "fi"), (French, "fr"), (German, "de"), (Greek, "el"), (Hebrew, "iw"), (Hungarian, "hu"),
        (Icelandic, "is"), (Indonesian, "in"), (Italian, "it"), (Japanese, "ja"), (Korean, "ko"), (Latvian, "lv"),
        (Lithuanian, "lt"), (Norwegian, "no"), (Polish, "pl"), (Portuguese, "pt"), (Romanian, "ro"), (Russian, "ru"),
        (SerboCroatian, "sh"), (Slovak, "sk"), (Slovenian, "sl"), (Spanish, "es"), (Swedish, "sv"), (Thai, "th"),
        (Turkish, "tr"), (Ukrainian, "uk"), (Vietnamese, "vi"), (Unknown, "en"),
    ];

    /// <summary>The language of the device's locale.</summary>
    public static SystemLanguage SystemLanguage => Platform.Get<IDevice>().Language.ToLowerInvariant().Split('-', '_') switch
    {
        ["zh", "hant" or "tw" or "hk" or "mo", ..] => ChineseTraditional,
        ["zh", _, ..] => ChineseSimplified,
        ["be", ..] => Belarusian,
        ["he", ..] => Hebrew,
        ["id", ..] => Indonesian,
        ["nb" or "nn", ..] => Norwegian,
        ["sr" or "hr" or "bs", ..] => SerboCroatian,
        var locale => LocalCodes.FirstOrDefault(row => row.Code == locale[0], (Language: Unknown, Code: "")).Language,
    };

    private static State Shared => App.State<State>();

    /// <summary>The code of the device's language; that of English when the table has none for it.</summary>
    public static string GetFromDictionnary(bool local)
    {
        if (GetDictionary(local) is null) Initialize();

        var table = GetDictionary(local)!;
        return table.GetValueOrDefault(SystemLanguage) ?? table[English];
    }

    public static string GetSystemLanguageFormatedForBack() => GetFromDictionnary(local: false);

    public static string GetSystemLanguageFormated() => GetFromDictionnary(local: true);

    /// <summary>The table itself; null before it is built.</summary>
    public static Dictionary<SystemLanguage, string>? GetDictionary(bool local) => local ? Shared.Local : Shared.Back;

    public static void Initialize()
    {
        BackInit();
        LocalInit();
    }

    public static void BackInit() => Shared.Back = new() { [French] = "fr", [English] = "en" };

    public static void LocalInit() => Shared.Local = LocalCodes.ToDictionary();

    private sealed class State
    {
        public Dictionary<SystemLanguage, string>? Back;
        public Dictionary<SystemLanguage, string>? Local;
    }
}
