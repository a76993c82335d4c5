/*
 * Lets derived tests queue server replies with Succeed or Fail and inspect what arrived through
 * Server and Paths. The connection is made by writing the server's address into the global
 * workspace settings, so GoOffline and GoOnline can switch it during a test.
 */
using Korvex.Services.GamingCloud;
using Korvex.Services.UI.Logging;

namespace Vinehop.Sdk.Tests;

/// <summary>An app whose backend is a server on loopback.</summary>
public abstract class BackendTest : IDisposable
{
    /// <summary>
    /// The Server initializer has already run here, so its address is known to GoOnline.
    /// </summary>
    protected BackendTest(TestApp? game = null)
    {
        Game = game ?? new TestApp();
        GoOnline();
    }

    protected TestApp Game { get; }

    protected LoopbackServer Server { get; } = new();

    /// <summary>
    /// Evaluated when enumerated, so it includes requests that arrive later.
    /// </summary>
    protected IEnumerable<string> Paths => Server.Requests.Select(request => request.Path);

    public void Dispose()
    {
        Server.Dispose();
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static void GoOffline() => WorkspaceSettings.Instance.LocalIP = "backend.invalid";

    protected static void LogIn() =>
        MemberController.SESSIONS[WorkspaceSettings.ENVIRONMENT.PRODUCTION].Open(new JSONObject { { "token", "secret" } });

    protected static void LogEverything() => PelluxLog.consoleTagEnablerObject.SetAllTags(true);

    /// <summary>
    /// Needed again after Game.Restart, which loses these settings.
    /// </summary>
    protected void GoOnline()
    {
        var (settings, address) = (WorkspaceSettings.Instance, new Uri(Server.Url));
        settings.Environment = WorkspaceSettings.ENVIRONMENT.LOCAL;
        (settings.LocalIP, settings.LocalPort) = (address.Host, address.Port);
    }

    /// <summary>
    /// The data is pasted in as raw JSON, so it must be valid by itself.
    /// </summary>
    protected void Succeed(string data = "{}") => Server.Answer($$"""{"status": 1, "data": {{data}} }""");

    protected void Fail(int code) => Server.Answer($$"""{"status": 0, "errors": [{"code": {{code}}, "message": "m"}]}""");
}
