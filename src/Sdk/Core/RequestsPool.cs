using Korvex.Services.DevTools.Cache;

namespace Korvex.Services.DevTools.Request;

/// <summary>Requests that could not reach the backend's host, kept across launches and sent again in order.</summary>
public sealed class RequestsPool
{
    public const string CACHE_KEY = "POOLED_REQUESTS";

    private readonly List<APIRequest> _pooledRequests = DataCache.GetList<APIRequest>(CACHE_KEY) ?? [];
    private Promise<bool>? flush;

    // A stored request without a route could never be delivered, and would block all those behind it.
    public RequestsPool() => _pooledRequests.RemoveAll(request => request.Route.Length == 0);

    public void AddRequest(APIRequest request)
    {
        _pooledRequests.Add(request);
        Store();
    }

    /// <summary>Sends the requests one at a time until the pool is empty or one fails. Joins a flush under way.</summary>
    /// <param name="isSDKInit">
    /// Makes no difference: no replay waits for the SDK's start-up, since the start-up may join this flush and wait for it.
    /// </param>
    public Promise<bool> Flush(bool isSDKInit = false)
    {
        if (flush is { IsPending: true }) return flush;

        var started = flush = new Promise<bool>();
        SendRemaining().Forward(started);
        return started;
    }

    private static Promise<APIResponse> Replay(APIRequest request) => request.UseAdmin
        ? RequestHandler.PostAsAdmin(request.Route, parameters: request.Parameters, useAppSlug: request.UseAppSlug)
        : RequestHandler.Post(request.Route, request.Parameters, needSDKInitialized: false);

    /// <summary>Whether sending the request again would not change the backend's answer.</summary>
    private static bool IsFinal(Exception error) => error is KorvexError
    {
        Code: ERROR_STATUS.ALREADY_OPERATED or ERROR_STATUS.UNGIVEN_X or ERROR_STATUS.USER_NOT_FOUND
            or ERROR_STATUS.WRONG_TOKEN or ERROR_STATUS.NOT_LOGGED_IN,
    };

    private Promise<bool> SendRemaining()
    {
        while (_pooledRequests.Count > 0)
        {
            var done = Replay(_pooledRequests[0])
                .Catch(error => IsFinal(error)
                    ? Promise.Resolved(APIResponse.FailResponse)
                    : Promise<APIResponse>.Rejected(error))
                .Then(_ => RemoveFirst());

            // Local refusals settle at once; looping over those keeps a long pool from overflowing the stack.
            if (done.State != PromiseState.Resolved) return done.Then(_ => SendRemaining());
        }

        return Promise.Resolved(true);
    }

    private void RemoveFirst()
    {
        _pooledRequests.RemoveAt(0);
        Store();
    }

    private void Store() => DataCache.CacheList(CACHE_KEY, _pooledRequests);
}
