using Korvex.Services.DevTools;
using Korvex.Tools.PelluxData;

namespace Korvex.Services.GamingCloud;

/// <summary>Which backend is in use, where it lives and how long its requests may take.</summary>
public sealed class WorkspaceSettings : SettingsAssetSingleton<WorkspaceSettings>
{
    public const string CACHE_KEY = "WORKSPACE_SETTINGS";

    public ENVIRONMENT Environment = ENVIRONMENT.PRODUCTION;
    public string ProductionHost = "backend.invalid";
    public string LocalIP = "";
    public int LocalPort = 3000;

    /// <summary>Milliseconds.</summary>
    public int RequestTimeout = 5000;

    public List<string> CustomSymbols = [];
    public string? BuildTeamName;

    public WorkspaceSettings() { }

    public WorkspaceSettings(JSONObject? json) => Init(json);

    public enum ENVIRONMENT
    {
        PRODUCTION = 0,
        LOCAL = 1,
    }

    /// <summary>The settings, with the build symbols brought up to date.</summary>
    public static WorkspaceSettings Get()
    {
        Instance.Save();
        return Instance;
    }

    /// <summary>The default environment of cache keys, shipped files and staff sessions, whichever backend is in use.</summary>
    public static ENVIRONMENT GetEnvironment() => ENVIRONMENT.PRODUCTION;

    /// <summary>The base address of the backend; by default, of the one in use.</summary>
    public string GetUrl(ENVIRONMENT? environment = null) => (environment ?? Environment) switch
    {
        ENVIRONMENT.LOCAL => $"http://{LocalIP}:{LocalPort}",
        ENVIRONMENT.PRODUCTION => $"https://{ProductionHost}",
        _ => throw new InvalidOperationException(
            "You have to specifie your environment in the Korvex Admin Editor Settings Window."),
    };

    /// <summary>Takes the settings that the object holds and keeps the others.</summary>
    public void Init(JSONObject? json)
    {
        if (json is null) return;

        var environmentName = json["environment"].Value;
        Environment = Enum.GetValues<ENVIRONMENT>().FirstOrDefault(known => known.ToString() == environmentName, Environment);
        if (json.Has("localIP")) LocalIP = json["localIP"].Value;
        if (json.Has("requestTimeout")) RequestTimeout = json["requestTimeout"];
        if (json.Has("buildTeamName")) BuildTeamName = json["buildTeamName"];
        if (json["customSymbols"] is JSONArray symbols) CustomSymbols = [.. symbols.Select(symbol => symbol.Value)];
    }

    /// <summary>Takes the given settings, if any, and applies them all to the build symbols.</summary>
    public void Save(JSONObject? json = null)
    {
        Init(json);
        var symbols = SymbolsManager.Get();
        symbols.SetDependentSymbol("ENVIRONMENT", GetEnvironmentSymbol());
        if (json?["customSymbols"] is JSONObject switches)
        {
            symbols.RemoveIndependentSymbols(CustomSymbols.Except(switches.Keys));
            CustomSymbols = [.. switches.Keys];
            foreach (var (symbol, isActive) in switches) symbols.AffectIndependentSymbol(symbol, isActive);
        }

        symbols.Save();
    }

    public string GetEnvironmentSymbol() => Environment switch
    {
        ENVIRONMENT.PRODUCTION => "QX_PRODUCTION",
        ENVIRONMENT.LOCAL => "QX_LOCAL",
        _ => "",
    };

    public BuildTeam? GetBuildTeam() => BuildTeam.FindBuildTeam(BuildTeamName);

    public bool IsOnKorvexTeam() => BuildTeam.IsKorvexName(BuildTeamName);

    public override void OnInit() { }
}
