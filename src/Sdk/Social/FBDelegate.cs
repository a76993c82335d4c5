using Korvex.Tools.Orvel;

namespace Korvex.Tools.Facebook;

/// <summary>One query of the social network's graph interface.</summary>
public sealed class FBDelegate(string route, IReadOnlyDictionary<string, string>? parameters)
{
    public Promise<JSONObject> ResultPromise { get; } = new();

    /// <summary>The handler that the SDK is given for its answer.</summary>
    public Action<GraphResult> Deleg => Settle;

    /// <summary>Sends the query in the next frame.</summary>
    public Promise<JSONObject> StartCall()
    {
        MainThreadExecutor.ExecuteInUpdate(() =>
            Platform.Get<ISocialNetwork>().Query(route, parameters ?? new Dictionary<string, string>(), Deleg));
        return ResultPromise;
    }

    private void Settle(GraphResult result)
    {
        if (result is { Cancelled: false, Error: null or "" } && JSON.TryParse(result.RawResult, out var node)
            && node is JSONObject answer)
        {
            ResultPromise.Resolve(answer);
            return;
        }

        ResultPromise.Reject(new InvalidOperationException($"Route : {route} Error: {result.Error} result : {result.RawResult}"));
    }
}
