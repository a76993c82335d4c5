using Korvex.Services.DevTools;
using Korvex.Services.DevTools.Request;
using Korvex.Services.GamingCloud;
using Korvex.Services.UI.Logging;
using Korvex.Tools.NET;

namespace Korvex;

/// <summary>The entry of the service layer: the start-up step that every backend request waits for.</summary>
public static class SDK
{
    private static State Shared => App.State<State>();

    /// <summary>Starts the step, or shares the one there is. After a failure the next call starts a new one.</summary>
    /// <param name="autoCreateAccount">Whether a new step replays the pooled requests, and a running one is waited for.</param>
    /// <param name="isSDKInit">Set by callers that are part of the step themselves; they are answered at once.</param>
    public static Promise<LoginResponse> Init(bool autoCreateAccount = true, bool isAdmin = false, bool isSDKInit = false)
    {
        if (isSDKInit) return Valid();
        if (Shared.Step is { Error: null } current) return autoCreateAccount ? current : Valid();

        // Recorded before it runs: the replayed requests ask for the step too.
        var step = Shared.Step = new Promise<LoginResponse>();
        Promise.Try(() => ApplicationController.Init(isAdmin))
            .Then(() => autoCreateAccount ? FlushPool() : Promise.Resolved())
            .Then(Valid)
            .OnError(PelluxLog.Log)
            .Forward(step);
        return step;
    }

    /// <summary>Starts the services without waiting for the network. Failures are logged, never passed on.</summary>
    public static Promise<bool> InitServices()
    {
        Init(autoCreateAccount: true).Catch(error => LogFailure("Failed to init the SDK with account creation", error));
        return Init(autoCreateAccount: false)
            .Then(_ => ApplicationController.Init(isAdmin: false))
            .Catch(error => LogFailure("Failed to init the SDK without account creation", error))
            .Then(() => true);
    }

    /// <summary>The backend's answer to an empty post on its production address.</summary>
    public static Promise<JSONNode> Ping() =>
        WebRequest.PostRequest(WorkspaceSettings.Instance.GetUrl(WorkspaceSettings.ENVIRONMENT.PRODUCTION), []);

    /// <summary>Called on logout. The start-up keeps nothing of a player, so there is nothing to clear.</summary>
    public static void ClearCache() { }

    private static Promise<LoginResponse> Valid() => Promise.Resolved(LoginResponse.ValidResponse);

    private static Promise FlushPool() =>
        DataLoader.FlushRequestsPool(isSDKInit: true).Catch(error => LogFailure("Failed to flush the requests queue", error));

    private static void LogFailure(string what, Exception error)
    {
        PelluxLog.Log(what);
        PelluxLog.LogError(error);
    }

    private sealed class State
    {
        public Promise<LoginResponse>? Step;
    }
}
