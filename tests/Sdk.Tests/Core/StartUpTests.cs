/*
 * Checks the start-up step of the SDK: it flushes the pooled requests while player requests wait,
 * and concurrent calls share it. Stalled, dropped or broken replies and settings show who waits,
 * what fails and when the step runs again.
 */
using Korvex;
using Korvex.Services.DevTools;
using Korvex.Services.DevTools.Request;
using Korvex.Services.GamingCloud;

namespace Vinehop.Sdk.Tests;

public class StartUpTests : BackendTest
{
    /// <summary>
    /// Gives every flush something to send, so the step stays pending until the server replies.
    /// </summary>
    public StartUpTests() => DataLoader.REQUESTS_POOL.AddRequest(new APIRequest("/pooled"));

    [Fact]
    public void Player_requests_wait_for_the_pool_but_the_game_and_public_routes_do_not()
    {
        // Holds the reply to the pooled request until release is called, which keeps the step open
        // meanwhile.
        var release = Server.Stall("""{"status": 1}""");
        Assert.True(SDK.InitServices().Value);
        Assert.Same(SDK.Init(), SDK.Init());
        Game.AwaitFrozen(() => Server.Requests.Count == 1);

        Succeed();
        Succeed();
        var waiting = RequestHandler.Post("/private");
        // Completes while the flush is stalled; /private arrives only after release.
        Game.Value(RequestHandler.Post("/public/news"));
        release();
        Game.Value(waiting);
        Assert.Equal(["pooled", "news", "private"], Paths.Select(Path.GetFileName));
    }

    [Fact]
    public void A_failed_flush_is_logged_and_does_not_fail_the_step()
    {
        LogEverything();
        Server.Drop();
        Assert.Same(LoginResponse.ValidResponse, Game.Value(SDK.Init()));
        Assert.Contains("[pellux]: Failed to flush the requests queue", Game.Lines(LogLevel.Info));
    }

    [Fact]
    public void A_failed_step_rejects_requests_and_the_next_call_starts_again()
    {
        LogEverything();
        ApplicationSettings.Instance.Set("vinehop", "{broken");
        // The game's start resolves to true although the step failed; only the log and later
        // requests show it.
        Assert.True(SDK.InitServices().Value);
        Assert.Equal(2, Game.Lines(LogLevel.Info).Count(line => line.Contains("Failed to init the SDK with")));
        Assert.NotNull(RequestHandler.Post("/a").Error);

        ApplicationSettings.Instance.Set("vinehop", "{}");
        Assert.True(SDK.Init(autoCreateAccount: false).Value.IsSuccess);
        // Shares that step: one that flushed would still be pending.
        Assert.True(SDK.Init(autoCreateAccount: true).Value.IsSuccess);
    }

    [Fact]
    public void A_call_from_within_the_step_starts_none()
    {
        Assert.True(SDK.Init(isSDKInit: true).Value.IsSuccess);
        // Still pending, so the call above neither ran the step nor marked it as done.
        Assert.True(SDK.Init().IsPending);
    }
}
