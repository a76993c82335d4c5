namespace Korvex.Tools.Facebook;

/// <summary>The social network's SDK. It calls its handlers on the main thread.</summary>
public interface ISocialNetwork
{
    bool IsInitialized { get; }

    /// <param name="onDone">Called whether or not the initialisation succeeded.</param>
    /// <param name="onGameShown">Called with false when the SDK covers the game, and with true when it uncovers it.</param>
    void Init(Action onDone, Action<bool> onGameShown);

    void ActivateApp();

    void LogAppEvent(string name, float value, IReadOnlyDictionary<string, object?>? parameters);

    /// <param name="onDone">Receives the access token, or null when nobody logged in.</param>
    void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<string?> onDone);

    void LogOut();

    /// <summary>Sends a GET request to the graph interface.</summary>
    void Query(string route, IReadOnlyDictionary<string, string> parameters, Action<GraphResult> onDone);
}

/// <summary>The answer to a query of the graph interface.</summary>
public sealed record GraphResult(string? RawResult, string? Error = null, bool Cancelled = false);
