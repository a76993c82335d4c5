/*
 * Checks the stored queue of requests that could not be sent because the host did not resolve.
 * Requests enter it through GetInternetObject with poolRequest set, or directly through Pool, and
 * leave it in order when it is flushed, explicitly or ahead of the next request.
 */
using Korvex.Services.DevTools;
using Korvex.Services.DevTools.Cache;
using Korvex.Services.DevTools.Request;

namespace Vinehop.Sdk.Tests;

public class RequestsPoolTests : BackendTest
{
    /// <summary>
    /// Reads the stored list, so it shows what a restart would find. The key must exist already.
    /// </summary>
    private static IEnumerable<string> Pooled =>
        DataCache.GetList<APIRequest>(RequestsPool.CACHE_KEY)!.Select(request => request.Route);

    [Fact]
    public void Requests_made_offline_go_out_in_order_before_the_next_one_after_a_restart()
    {
        GoOffline();
        Assert.Equal(Http.UnresolvedHost, Game.Error(Send("/public/1")).Message);
        Assert.Equal(Http.UnresolvedHost, Game.Error(Send("/public/2")).Message);

        Game.Restart();
        GoOnline();
        Server.Otherwise = _ => new LoopbackAnswer("""{"status": 1}""");
        Game.Value(Send("/public/3"));

        // The "sent" field repeats the route, which shows that parameters survive storage too.
        Assert.Equal(["/public/1", "/public/2", "/public/3"], Server.Requests.Select(request => request.Form["sent"]));
        Assert.Empty(Pooled);
    }

    [Fact]
    public void A_final_refusal_leaves_the_pool_and_any_other_failure_stays_first()
    {
        // /1 is refused with 702 and dropped. The admin route is refused for want of a session,
        // without using up an answer. /2 then gets 500, the code ACCESS_DENIED, which stops the
        // flush, so /2 stays first and /3 is not tried.
        foreach (var route in (string[])["/1", "/admin/without-session", "/2", "/3"]) Pool(route);
        Fail(702);
        Fail(500);

        Assert.Equal(ERROR_STATUS.ACCESS_DENIED, ((KorvexError)Game.Error(DataLoader.FlushRequestsPool())).Code);
        Assert.Equal(["/2", "/3"], Pooled);
    }

    [Fact]
    public void A_second_flush_joins_the_first_so_nothing_is_sent_twice()
    {
        Pool("/1");
        // Only one answer is queued, yet both promises must resolve from it.
        Succeed();
        Assert.Equal([true, true], Game.Value(Promise<bool>.All(DataLoader.FlushRequestsPool(), DataLoader.FlushRequestsPool())));
        Assert.Single(Server.Requests);
    }

    [Fact]
    public void Other_failures_are_not_pooled()
    {
        // The host resolved here and the connection broke later, so nothing may be stored.
        Server.Drop();
        Game.Error(Send("/public/1"));
        Assert.False(DataCache.HasDataKey(RequestsPool.CACHE_KEY));
    }

    [Fact]
    public void A_staff_token_is_not_stored_with_a_pooled_request()
    {
        LogIn();
        GoOffline();
        Game.Error(DataLoader.GetInternetObject("/admin/a", null, parameters: [], adminUse: true, poolRequest: true));
        Assert.DoesNotContain("secret", DataCache.GetData(RequestsPool.CACHE_KEY));

        GoOnline();
        Succeed();
        Game.Value(DataLoader.FlushRequestsPool());
        // The token is added from the open session when the request is finally sent.
        Assert.Equal("secret", Assert.Single(Server.Requests).Form["token"]);
    }

    [Fact]
    public void Stored_requests_without_a_route_are_dropped()
    {
        // Neither the number nor the object without a route can be sent, so the flush settles at
        // once.
        DataCache.StoreData(RequestsPool.CACHE_KEY, """{"data":[5,{"parameters":7}],"lifetime":-1}""");
        Assert.True(DataLoader.FlushRequestsPool().Value);
    }

    private static void Pool(string route) => DataLoader.REQUESTS_POOL.AddRequest(new APIRequest(route));

    private static Promise<JSONObject> Send(string route) =>
        DataLoader.GetInternetObject(route, null, parameters: new JSONObject { { "sent", route } }, poolRequest: true);
}
