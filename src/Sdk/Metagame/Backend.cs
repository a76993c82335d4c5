using Korvex.Libs.JSON;
using Korvex.Services.DevTools;
using Korvex.Services.DevTools.Request;

namespace Korvex.Services.MetaGame;

/// <summary>The two kinds of request that the meta-game sends through the data loader.</summary>
internal static class Backend
{
    public const string ModuleUpdateRoute = "/admin/application/module/update";

    /// <summary>Reports a change that is already applied and saved here. A refusal or failure changes nothing.</summary>
    public static void Report<T>(string route, string? dataKey, JSONObject parameters, Action<T> onAnswer)
        where T : JSONBasedClass, new() =>
        Answered(DataLoader.GetOne<T>(route, dataKey, parameters: parameters, poolRequest: true), route).Then(onAnswer);

    /// <summary>Sends a request of the back office.</summary>
    public static Promise<T> Administer<T>(string route, string? dataKey, JSONObject? parameters, FormFile? file = null)
        where T : JSONBasedClass, new() =>
        Answered(DataLoader.GetOne<T>(route, dataKey, parameters: parameters, adminUse: true, file: file), route);

    /// <summary>Turns an answer without a record into a rejection.</summary>
    public static Promise<T> Answered<T>(Promise<T?> request, string route) where T : JSONBasedClass =>
        request.Then(record => record ?? throw new InvalidOperationException("No data in the answer to " + route));
}
