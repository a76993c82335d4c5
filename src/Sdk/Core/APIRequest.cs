using Korvex.Libs.JSON;

namespace Korvex.Services.DevTools.Request;

/// <summary>A request waiting in a <see cref="RequestsPool"/>.</summary>
public sealed class APIRequest(string route, JSONObject? parameters = null, bool useAppSlug = true) : JSONBasedClass
{
    public APIRequest() : this("") { }

    public string Route { get; private set; } = route;

    public JSONObject? Parameters { get; private set; } = parameters;

    /// <summary>Only counts for administrative requests.</summary>
    public bool UseAppSlug { get; private set; } = useAppSlug;

    public bool UseAdmin => Route.Contains("admin") || Route.Contains("master");

    public override void Init(JSONObject? json)
    {
        if (json is null) return;

        Route = json["route"].Value;
        Parameters = json["parameters"].AsObject;
        UseAppSlug = json["useAppSlug"];
    }

    public override JSONObject ToJSON() =>
        new() { { "route", Route }, { "parameters", StoredParameters() }, { "useAppSlug", UseAppSlug } };

    // Sending adds the staff member's token to the parameters. It must not reach the disk, and a replay gets a fresh one.
    private JSONObject? StoredParameters()
    {
        if (Parameters is null || Parameters["device"] != "editor") return Parameters;

        var stored = new JSONObject();
        foreach (var (name, value) in Parameters.Where(member => member.Key != "token")) stored[name] = value;
        return stored;
    }
}
