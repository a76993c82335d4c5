using Korvex.Services.DevTools.Request;

namespace Korvex.Services.DevTools;

/// <summary>A data loader's request. The offline gate lets it out only if it is administrative or its route public.</summary>
/// <param name="DataKey">The member of the answer's data that is wanted; null for all of the data.</param>
/// <param name="Pool">Flushed first, and given the request when the host cannot be resolved; null for neither.</param>
internal sealed record GatedRequest(
    string Route, string? DataKey, JSONObject? Parameters, bool UseAppSlug, bool AdminUse, RequestsPool? Pool,
    bool NeedSDKInitialized, FormFile? File)
{
    public string? ServerUrl { get; init; }

    /// <summary>The slugs in the address of an administrative request.</summary>
    public (bool Org, bool App) AdminSlugs { get; init; } = (true, UseAppSlug);

    /// <param name="isList">Whether the wanted data is an array, rather than one object to be wrapped in an array.</param>
    public Promise<JSONArray> GetArray(bool isList) =>
        Send("OFFLINE SELECTED").Then(data => isList ? ListIn(data) : new JSONArray { ObjectIn(data) });

    public Promise<JSONObject> GetObject() => Send("SETUP NO INTERNET").Then(data => ObjectIn(data) ?? throw WrongShape());

    private Promise<JSONObject> Send(string refusal)
    {
        if (!AdminUse && !RequestHandler.IsPublic(Route))
        {
            return Promise<JSONObject>.Rejected(new InvalidOperationException(refusal));
        }

        return (Pool?.Flush() ?? Promise.Resolved(true))
            .Then(_ => AdminUse
                ? RequestHandler.PostAsAdmin(Route, ServerUrl, Parameters, AdminSlugs.Org, AdminSlugs.App, file: File)
                : RequestHandler.Post(Route, Parameters, NeedSDKInitialized, File))
            .Then(response => response.Data ?? [])
            .OnError(error =>
            {
                if (error.Message == Http.UnresolvedHost) Pool?.AddRequest(new APIRequest(Route, Parameters, UseAppSlug));
            });
    }

    private JSONArray ListIn(JSONObject data) =>
        data[DataKey ?? throw new InvalidOperationException("dataKey should be defined")].AsArray ?? throw WrongShape();

    private JSONObject? ObjectIn(JSONObject data) => DataKey is null ? data : data[DataKey].AsObject;

    private InvalidDataException WrongShape() => new($"\"{DataKey}\" in the answer of {Route} has the wrong shape.");
}
