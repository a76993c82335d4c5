/*
 * Plays the social network in the hub's tests: an app event it is handed becomes a record in a
 * list that the test reads back, and callbacks run before the call returns, with answers that the
 * test has set beforehand.
 */
namespace Vinehop.Sdk.Tests;

public sealed record SentEvent(string Name, float Value, IReadOnlyDictionary<string, object?> Parameters)
{
    public object? this[string key] => Parameters.GetValueOrDefault(key);
}

/// <summary>Records app events. Its provider passes on everything the hub delivers, so these are the hub's output.</summary>
public sealed class FakeSocialNetwork : ISocialNetwork
{
    public List<SentEvent> Events { get; } = [];

    public bool IsInitialized { get; set; } = true;

    public bool Throws { get; set; }

    public string? AccessToken { get; set; }

    public QueryAnswer Answer { get; set; } = new("{}");

    public void Initialize(Action done, Action<bool> gameShown) => done();

    public void ReportActivation() { }

    /// <summary>
    /// With Throws set, the exception is raised while the argument is evaluated, so the list stays
    /// as it was.
    /// </summary>
    public void LogAppEvent(string name, float value, IReadOnlyDictionary<string, object?> parameters) =>
        Events.Add(Throws ? throw new InvalidOperationException("broken") : new SentEvent(name, value, parameters));

    public void LogIn(IReadOnlyList<string> readPermissions, Action answered) => answered();

    public void LogOut() => AccessToken = null;

    public void Query(string route, IReadOnlyDictionary<string, string> parameters, Action<QueryAnswer> answered) =>
        answered(Answer);
}
