/*
 * Answers a social SDK's calls on the spot: activity goes to the log as text, while AccessToken
 * stays null and every query gets an error.
 */
namespace Vinehop.Sdk;

/// <summary>The desktop's social-network SDK: writes what it is given to a local log. Nobody can sign in to it.</summary>
public sealed class LocalSocialNetwork : ISocialNetwork
{
    private readonly LocalLog log = new("social");

    public bool IsInitialized { get; private set; }

    public string? AccessToken => null;

    public void Initialize(Action done, Action<bool> gameShown)
    {
        IsInitialized = true;
        // Runs before Initialize returns, with IsInitialized already true for the callback to see;
        // gameShown is never called.
        done();
    }

    public void ReportActivation() => log.Write("activate");

    public void LogAppEvent(string name, float value, IReadOnlyDictionary<string, object?> parameters) =>
        log.Write($"{name} = {value} {{{string.Join(", ", parameters.Select(entry => $"{entry.Key}: {entry.Value}"))}}}");

    public void LogIn(IReadOnlyList<string> readPermissions, Action answered)
    {
        log.Write($"log in for {string.Join(", ", readPermissions)}");
        // Posted, not called here, and without a result: AccessToken, still null, is what tells
        // that nobody signed in.
        App.Current.Post(answered);
    }

    public void LogOut() => log.Write("log out");

    public void Query(string route, IReadOnlyDictionary<string, string> parameters, Action<QueryAnswer> answered)
    {
        log.Write($"get {route}");
        answered(new QueryAnswer(Body: null, Error: "Nobody is signed in."));
    }
}
