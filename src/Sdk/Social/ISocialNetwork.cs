namespace Vinehop.Sdk;

/// <summary>The platform's social-network SDK. It calls back on the main thread.</summary>
public interface ISocialNetwork
{
    bool IsInitialized { get; }

    /// <summary>The signed-in user's token; null while nobody is signed in.</summary>
    string? AccessToken { get; }

    /// <param name="gameShown">Told false when the SDK covers the game and true when it uncovers it.</param>
    void Initialize(Action done, Action<bool> gameShown);

    void ReportActivation();

    void LogAppEvent(string name, float value, IReadOnlyDictionary<string, object?> parameters);

    void LogIn(IReadOnlyList<string> readPermissions, Action answered);

    void LogOut();

    /// <summary>Queries the network's graph interface.</summary>
    void Query(string route, IReadOnlyDictionary<string, string> parameters, Action<QueryAnswer> answered);
}

public sealed record QueryAnswer(string? Body, string? Error = null, bool Cancelled = false);
