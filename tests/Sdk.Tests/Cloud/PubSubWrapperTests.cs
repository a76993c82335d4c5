/*
 * Checks the transport under the analytics client: fetching an access token, publishing with it,
 * retrying, and giving up on requests when consent is withdrawn. A test usually initialises the
 * wrapper, waits until it has a token, publishes and then looks at the requests and errors that
 * were recorded. Requests share one queue and leave one by one, and several tests rely on that
 * order. Answers scripted on the server are used up in the order they were added, so a test has to
 * add them at the right moment.
 */
namespace Vinehop.Sdk.Tests;

public sealed class PubSubWrapperTests : CloudTest
{
    private const string MissingKey = "Couldn't find the private key for the Korvalytics PubSubWrapper, events won't be sent.";

    private IEnumerable<string> Errors => Phone.Lines(LogLevel.Error);

    [Fact]
    public void A_publish_carries_the_token_and_every_value_as_text()
    {
        Connect();
        PubSubWrapper.SendEvents([new("jump", 1, new Dictionary<string, object?> { ["height"] = 2.5f })], debugLogs: "it");
        // Publishing reports nothing back to the caller, so the log line with the text given as
        // debugLogs shows that it is done.
        Phone.AwaitFrozen(() => Phone.Lines(LogLevel.Info).Contains("PubSubWrapper: Message containing it was sent"));

        var request = Cloud.Server.Requests[^1];
        Assert.Equal("""{"messages":[{"attributes":{"name":"jump","value":"1","height":"2.5"}}]}""", request.Text);
        Assert.Equal(
            ("application/json", "text/plain; charset=utf-8"), (request.Headers["Accept"], request.Headers["Content-Type"]));
    }

    /// <summary>
    /// At 49 minutes the first token is still used, and at 51 a new one is fetched. Both publishes
    /// are waiting by then, yet there are 2 tokens and not 3, so the second publish uses the
    /// renewed one.
    /// </summary>
    [Theory]
    [InlineData(49, 1)]
    [InlineData(51, 2)]
    public void A_token_near_its_expiry_is_renewed_once_before_publishing(int minutes, int tokens)
    {
        Connect();
        Phone.Host.Calendar.Advance(TimeSpan.FromMinutes(minutes));
        Publish("a");
        Publish("b");
        Phone.AwaitFrozen(() => Cloud.Events.Count == 2);

        Assert.Equal(tokens, Cloud.TokensGranted);
        Assert.Equal(["a", "b"], Cloud.Events.Select(sent => sent["name"]));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_publish_answered_with_a_failure_status_has_failed(bool flushing)
    {
        Connect();
        // The refusal is scripted after connecting, or the token request would have received it.
        Cloud.Server.Answer("", 403);
        Publish("refused", flushing);
        Phone.AwaitFrozen(() => Errors.Any());

        Assert.StartsWith("PushMessage failed : ", Assert.Single(Errors));
        Assert.DoesNotContain(Phone.Lines(LogLevel.Info), line => line.EndsWith("was sent", StringComparison.Ordinal));
        // A refused publish also gives up the token. The wrapper then fetches another by itself,
        // which makes 2 in all.
        Assert.False(PubSubWrapper.IsReady);
        Phone.AwaitFrozen(() => PubSubWrapper.IsReady);
        Assert.Equal(2, Cloud.TokensGranted);
    }

    [Fact]
    public void Failed_token_fetches_are_retried_ever_more_slowly()
    {
        // Three ways to fail: an error status, an answer that is not JSON and a dropped
        // connection. The fourth fetch finds no script left and succeeds.
        Cloud.Server.Answer("", 500).Answer("not json").Drop();
        PubSubWrapper.Init();

        foreach (var (failures, wait) in new[] { (1, 1), (2, 2), (3, 4) })
        {
            Phone.AwaitFrozen(() => !PubSubWrapper.IsReady && Errors.Count() == failures);
            // The wait doubles from 1 to 2 to 4 seconds. Each round stops 0.1 seconds short of it
            // to see that nothing has been sent, and the 0.2 seconds at its end carry it past the
            // mark.
            Phone.Play(wait - 0.1);
            Assert.False(PubSubWrapper.IsReady);

            // Requests leave in order, so a fetch started too early would arrive ahead of this one.
            var marker = HttpClientManager.Instance.PostJsonAsync("http://nowhere.invalid", "");
            Phone.AwaitFrozen(() => marker.IsCompleted);
            Assert.Equal(failures, Cloud.Server.Requests.Count);
            Phone.Play(0.2);
        }

        Phone.AwaitFrozen(() => PubSubWrapper.IsReady);
        Assert.All(Errors, error => Assert.StartsWith("GetAccessToken failed : ", error));
    }

    [Fact]
    public void A_missing_key_is_reported_once_and_picked_up_when_it_appears()
    {
        File.Move(Cloud.KeyPath, Cloud.KeyPath + ".away");
        AnalyticsCenter.Init();
        AnalyticsCenter.SendGamePlayEvent("patient");
        // A direct publish without a key is lost, while the event sent through the hub stays in
        // the client's batch until the transport is ready.
        Publish("dropped");
        Phone.Play(60);
        Assert.Equal([MissingKey], Errors);
        Assert.Empty(Cloud.Server.Requests);

        File.Move(Cloud.KeyPath + ".away", Cloud.KeyPath);
        // Nothing calls Init again: the wrapper looks for the key by itself, and ten seconds are
        // enough for that.
        Phone.Play(10);
        Phone.AwaitFrozen(() => PubSubWrapper.IsReady);
        Phone.Play(5.2);
        Phone.AwaitFrozen(() => Cloud.Events.Count > 0);
        Assert.Equal("patient", Assert.Single(Cloud.Events)["name"]);
    }

    [Fact]
    public void Waiting_for_a_key_that_never_comes_allocates_nothing_between_retries()
    {
        File.Delete(Cloud.KeyPath);
        AnalyticsCenter.Init();
        AnalyticsCenter.SendGamePlayEvent("waiting");
        // Ten minutes are played first so that one-time allocations are over before the
        // measurement.
        Phone.Play(600);

        // This counts the current thread alone, so work on other threads does not disturb the
        // exact comparison.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Phone.Play(10);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void A_key_that_cannot_be_opened_counts_as_missing()
    {
        File.WriteAllText(Cloud.KeyPath, "no key");
        PubSubWrapper.Init();
        Phone.AwaitFrozen(() => Errors.Any());
        // Only the start is compared, as this error may go on with details after the common text.
        Assert.StartsWith(MissingKey, Assert.Single(Errors));
        Assert.False(PubSubWrapper.IsReady);
    }

    [Fact]
    public void Requests_leave_one_at_a_time_and_a_failure_hits_its_own_caller_only()
    {
        var release = Cloud.Server.Stall("first");
        Cloud.Server.Drop().Answer("third", 201);
        // ToList makes the posts at once. Left lazy, they would be sent again each time the query
        // is read.
        var posts = "abc".Select(path => HttpClientManager.Instance.PostJsonAsync($"{Cloud.Server.Url}/{path}", "{}")).ToList();
        Phone.AwaitFrozen(() => Cloud.Server.Requests.Count > 0);
        Phone.Play(1);
        // The second and third request have had a second to leave, but wait until the first is
        // answered.
        Assert.Single(Cloud.Server.Requests);

        release();
        Phone.AwaitFrozen(() => posts.All(post => post.IsCompleted));
        Assert.Equal(["/a", "/b", "/c"], Cloud.Server.Requests.Select(request => request.Path));
        // A faulted task has no result to read and is shown as -1. Only "/b", whose connection was
        // dropped, may fail.
        Assert.Equal([200, -1, 201], posts.Select(post => post.IsFaulted ? -1 : (int)post.Result.StatusCode));
    }

    [Fact]
    public void A_withdrawal_abandons_the_publish_under_way_and_those_behind_it_but_not_later_ones()
    {
        Connect();
        var release = Cloud.Server.Stall("{}");
        Publish("under way");
        // The token request was the first, so a second one means that the publish has reached the
        // server and is being held there.
        Phone.AwaitFrozen(() => Cloud.Server.Requests.Count == 2);
        Publish("queued");
        Phone.Play(0.1);
        PubSubWrapper.Withdraw();
        Publish("after");
        release();
        Phone.AwaitFrozen(() => Cloud.Events.Count > 0);

        Assert.Equal("after", Assert.Single(Cloud.Events)["name"]);
        // "under way" cannot be checked like this, since its request had already arrived before
        // the withdrawal.
        Assert.DoesNotContain(Cloud.Server.Requests, request => request.Text.Contains("queued"));
        // Abandoning a request is not a failure and must not be logged as one.
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_token_fetch_that_a_withdrawal_abandons_is_made_again_at_once()
    {
        var release = Cloud.Server.Stall("{}");
        PubSubWrapper.Init();
        Phone.AwaitFrozen(() => Cloud.Server.Requests.Count == 1);
        PubSubWrapper.Withdraw();
        release();

        // No time is played here, so the new fetch cannot be waiting for a retry delay.
        Phone.AwaitFrozen(() => PubSubWrapper.IsReady);
        Assert.Equal(1, Cloud.TokensGranted);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// The event's name doubles as the debug text, which lets a test find the publish in the log.
    /// </summary>
    private static void Publish(string name, bool flushing = false) =>
        PubSubWrapper.SendEvents([new(name, 1, new Dictionary<string, object?>())], flushing, debugLogs: name);

    private void Connect()
    {
        PubSubWrapper.Init();
        Phone.AwaitFrozen(() => PubSubWrapper.IsReady);
    }
}
