using Korvex.Libs.JSON;
using Korvex.Services.DevTools.Cache;

namespace Korvex.Services.MetaGame;

/// <summary>Who is signed in on this device, if anyone.</summary>
public class Session : JSONBasedClass
{
    public const string CACHE_KEY = "UserSession";

    /// <summary>The session of this run, read from the cache on first use.</summary>
    public static Session Instance => App.State<State>().Session;

    public string? DeviceId { get; private set; }

    /// <summary>The signed-in user's id.</summary>
    public string? Id { get; private set; }

    public string? Token { get; private set; }

    /// <summary>The server's time at sign-in.</summary>
    public string? Now { get; private set; }

    public bool IsAnonymous { get; private set; }

    public bool IsOpen => Id is not null;

    public override void Init(JSONObject? json) => Init(json, isReload: false);

    /// <param name="isReload">The data comes from the cache, so there is nothing to save.</param>
    public void Init(JSONObject? json, bool isReload)
    {
        IsAnonymous = json is null || json["isAnonymous"].AsBool;
        json ??= new JSONObject();
        Id = json["id"];
        Token = json["token"];
        Now = json["now"];
        DeviceId = json.Has("deviceId") ? json["deviceId"].Value : Platform.Get<IDevice>().Id;
        if (!isReload) Save();
    }

    public void Save() => DataCache.CacheJSONObject(CACHE_KEY, ToJSON());

    public void Close()
    {
        Id = null;
        Token = null;
        Save();
    }

    public override JSONObject ToJSON() => new()
    {
        { "deviceId", DeviceId },
        { "id", Id },
        { "token", Token },
        { "now", Now },
        { "isAnonymous", IsAnonymous },
    };

    /// <summary>A line fit for logs: the token is masked.</summary>
    public override string ToString() =>
        $"[Session: DeviceId={DeviceId}, Id={Id}, Token={(Token is null ? "" : "***")}, Now={Now}, " +
        $"IsAnonymous={IsAnonymous}, IsOpen={IsOpen}]";

    private sealed class State
    {
        public State() => Session.Init(DataCache.GetJSONObject(CACHE_KEY), isReload: true);

        public Session Session { get; } = new();
    }
}
