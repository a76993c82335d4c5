using Korvex.Libs.JSON;
using static Korvex.Services.GamingCloud.WorkspaceSettings;

namespace Korvex.Services.GamingCloud;

/// <summary>A staff member's session with one backend.</summary>
public sealed class MemberSession : JSONBasedClass
{
    public MemberSession() : this(ENVIRONMENT.PRODUCTION) { }

    public MemberSession(ENVIRONMENT environment)
    {
        Environment = environment;
        Init(null);
    }

    public string DeviceId { get; private set; } = "";

    public string? Token { get; private set; }

    public ENVIRONMENT Environment { get; }

    public bool IsOpen => Token is not null;

    public override void Init(JSONObject? json)
    {
        Token = json?["token"];
        DeviceId = (string?)json?["deviceId"] ?? $"ADMIN_{Platform.Get<IDevice>().Id}";
    }

    public override JSONObject ToJSON() => new() { { "token", Token }, { "deviceId", DeviceId } };

    public void Open(JSONObject? json) => Init(json);

    public void Close() => Token = null;

    /// <summary>Sessions live in memory only, so that no token reaches the disk.</summary>
    public void Save() { }
}
