using Korvex.Tools.Orvel;
using Vinehop.Sdk;

namespace Korvex.Tools.Facebook;

/// <summary>One query of the social network's graph interface.</summary>
public sealed class FBDelegate(string route, Dictionary<string, string>? parameters = null)
{
    public Promise<JSONObject> ResultPromise { get; } = new();

    /// <summary>Sends the query in the next frame.</summary>
    public Promise<JSONObject> StartCall()
    {
        MainThreadExecutor.ExecuteInUpdate(() => Platform.Get<ISocialNetwork>().Query(route, parameters ?? [], Deleg));
        return ResultPromise;
    }

    private void Deleg(QueryAnswer result)
    {
        var (raw, error, cancelled) = result;
        if (!cancelled && string.IsNullOrEmpty(error) && JSON.TryParse(raw, out var parsed) && parsed is JSONObject answer)
            ResultPromise.Resolve(answer);
        else
            ResultPromise.Reject(new InvalidOperationException($"Route : {route} Error: {error} result : {raw}"));
    }
}
