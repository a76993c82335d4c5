using Korvex.Services.DevTools.Request;
using Korvex.Services.UI.Logging;
using Korvex.Tools.NET;
using Korvex.Tools.PelluxData;

namespace Korvex.Services.DevTools.Language;

/// <summary>The translation table, filled from a shipped document or by the backend.</summary>
public sealed class LocalizedTranslate
{
    private readonly Dictionary<string, WordTranslation> _translates = [];

    private LocalizedTranslate(string? route, string? path)
    {
        RouteToBack = route;
        try
        {
            LoadLocalFile(path);
        }
        catch (Exception error)
        {
            PelluxLog.LogError(error);
        }
    }

    /// <summary>The route given to <see cref="Init"/>, for a later <see cref="LoadBack"/>.</summary>
    public string? RouteToBack { get; }

    private static State Shared => App.State<State>();

    /// <summary>The table, made from the shipped document unless it exists already. Null when nothing names a source.</summary>
    public static LocalizedTranslate? Init(string? route, string? path) =>
        Shared._instance ??= route is null && path is null ? null : new LocalizedTranslate(route, path);

    public static bool IsInitialized() => Shared._instance is not null;

    /// <summary>The text in that language, by default the device's; else in English; else the key itself.</summary>
    public static string GetLocalized(string key, string? language = null)
    {
        var table = Shared._instance ?? throw new InvalidOperationException("LocalizedTranslate not initialized.");
        language ??= LanguageConverter.GetSystemLanguageFormated();
        return table._translates.GetValueOrDefault(key)?.TryGetTranslation(language) ?? key;
    }

    /// <summary>Replaces the table with the backend's. False without a route; a failure leaves the table as it is.</summary>
    public Promise<bool> LoadBack(string? route)
    {
        if (string.IsNullOrEmpty(route)) return Promise.Resolved(false);

        return WebRequest.PostRequest(route, parameters: null).Then(answer =>
        {
            var response = new APIResponse(answer as JSONObject ?? throw InvalidContent());
            if (!response.IsSuccess || response.Data is null)
                throw response.Errors.FirstOrDefault<Exception>() ?? InvalidContent();

            _translates.Clear();
            FillDictionary(response.Data, upperKey: null);
            return true;
        });
    }

    public void LoadLocalFile(string? path) =>
        FillDictionary(PelluxStaticData.Instance.GetJSON(path) as JSONObject ?? throw InvalidContent(), upperKey: null);

    /// <summary>
    /// Adds a document's entries, each under its own name after that of the innermost group around it. Of two entries with one
    /// key the first stays, and a member that is no object is passed over.
    /// </summary>
    public void FillDictionary(JSONObject js, string? upperKey)
    {
        foreach (var (name, value) in js)
        {
            if (value is not JSONObject child) continue;

            if (child.FirstOrDefault().Value is JSONObject) FillDictionary(child, name);
            else _translates.TryAdd(string.IsNullOrEmpty(upperKey) ? name : $"{upperKey}_{name}", new WordTranslation(child));
        }
    }

    private static InvalidDataException InvalidContent() => new("Invalid Content.");

    private sealed class State
    {
        public LocalizedTranslate? _instance;
    }
}
