using Korvex.Tools.Extensions;
using Korvex.Tools.PelluxData;
using Vinehop.Foundation;

namespace Korvex.Services.DevTools;

/// <summary>The named switches of a build.</summary>
public sealed class SymbolsManager : SettingsAssetSingleton<SymbolsManager>
{
    public const string CACHE_KEY = "SYMBOLS";
    public const string FILE_PATH = "symbols.json";

    /// <summary>On or off, each by itself. One that is switched off stays listed.</summary>
    [Authored] private StringBoolDictionary _independentSymbols = [];

    /// <summary>One symbol per key, chosen among alternatives; empty for none.</summary>
    [Authored] private StringStringDictionary _dependentSymbols = [];

    public SymbolsManager() { }

    public SymbolsManager(JSONObject json) => Init(json);

    public static SymbolsManager Get() => Instance;

    /// <summary>Reads an array of active symbols and an object of dependent ones; other shapes are ignored.</summary>
    public void Init(JSONObject json)
    {
        if (json["independentSymbols"] is JSONArray active)
        {
            _independentSymbols = [];
            AddIndependentSymbols(active.Select(symbol => symbol.Value));
        }

        if (json["dependentSymbols"] is JSONObject chosen)
        {
            _dependentSymbols = [];
            foreach (var (key, symbol) in chosen) SetDependentSymbol(key, symbol.Value);
        }
    }

    public JSONObject ToJSON() => new()
    {
        { "independentSymbols", _independentSymbols.ConvertToJSON() },
        { "dependentSymbols", _dependentSymbols.ConvertToJSON() },
    };

    public void Save() => SaveInstance();

    public void AddIndependentSymbol(string? symbol) => AffectIndependentSymbol(symbol, true);

    public void RemoveIndependentSymbol(string? symbol) => AffectIndependentSymbol(symbol, false);

    public void AffectIndependentSymbol(string? symbol, bool isActive)
    {
        if (!string.IsNullOrEmpty(symbol)) _independentSymbols[symbol] = isActive;
    }

    public void AddIndependentSymbols(IEnumerable<string?> symbols)
    {
        foreach (var symbol in symbols) AddIndependentSymbol(symbol);
    }

    public void RemoveIndependentSymbols(IEnumerable<string?> symbols)
    {
        foreach (var symbol in symbols) RemoveIndependentSymbol(symbol);
    }

    public void AffectIndependentSymbols(IReadOnlyDictionary<string, bool> symbols)
    {
        foreach (var (symbol, isActive) in symbols) AffectIndependentSymbol(symbol, isActive);
    }

    public bool ContainsIndependentSymbol(string symbol) => _independentSymbols.GetValueOrDefault(symbol);

    public void SetDependentSymbol(string key, string? symbol) => _dependentSymbols[key] = symbol ?? "";

    public void RemoveDependentSymbol(string key) => SetDependentSymbol(key, null);

    public string GetDependentSymbol(string key) => _dependentSymbols.GetValueOrDefault(key, "");

    public override void OnInit() { }
}
