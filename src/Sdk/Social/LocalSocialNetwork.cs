using Korvex.Services.UI.Logging;

namespace Korvex.Tools.Facebook;

/// <summary>The desktop's social network: app events go to the log, and nobody ever logs in.</summary>
public sealed class LocalSocialNetwork : ISocialNetwork
{
    public bool IsInitialized { get; private set; }

    public void Init(Action onDone, Action<bool> onGameShown)
    {
        IsInitialized = true;
        onDone();
    }

    public void ActivateApp() => Log("app activated");

    public void LogAppEvent(string name, float value, IReadOnlyDictionary<string, object?>? parameters) =>
        Log($"event \"{name}\" = {value} {string.Join(' ', parameters ?? new Dictionary<string, object?>())}");

    public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<string?> onDone) => onDone(null);

    public void LogOut() => Log("logged out");

    public void Query(string route, IReadOnlyDictionary<string, string> parameters, Action<GraphResult> onDone) =>
        onDone(new GraphResult(RawResult: null, Error: "Nobody is logged in."));

    private static void Log(string text) => PelluxLog.Log(PelluxLog.LogSource.Analytics, $"Social network: {text}");
}
