/*
 * Pins down when promise handlers run and what a chain ends with. The promises are settled by the
 * tests themselves, so the state before and after can be compared without waiting. The shared
 * failure instance lets a test check that the very same exception comes through. Only the test of
 * reported rejections needs an app, whose log it reads.
 */
namespace Vinehop.Engine.Tests;

public class PromiseTests
{
    private readonly Exception failure = new InvalidOperationException("no");

    [Fact]
    public void Handlers_run_inside_the_first_settling_call_in_order_and_late_ones_at_once()
    {
        var promise = new Promise<int>();
        var seen = new List<string>();
        promise.Then(value => seen.Add($"a{value}"));
        promise.Then(value => seen.Add($"b{value}"));

        // The first call settles the promise with 1; the two after it change nothing and throw
        // nothing, so the late handler sees c1.
        promise.Resolve(1);
        promise.Resolve(2);
        promise.Reject(failure);
        promise.Then(value => seen.Add($"c{value}"));
        Assert.Equal(["a1", "b1", "c1"], seen);
    }

    [Fact]
    public void A_chain_waits_for_the_promise_that_a_handler_returns()
    {
        var inner = new Promise<string>();
        // 2 is doubled to 4, then the chain takes on the inner promise and stays pending until "x"
        // arrives.
        var chain = Promise<int>.Resolved(2).Then(value => value * 2).Then(value => inner.Then(text => text + value));
        Assert.True(chain.IsPending);

        inner.Resolve("x");
        Assert.Equal("x4", chain.Value);
    }

    [Fact]
    public void A_throwing_handler_rejects_its_own_chain_only_until_a_catch()
    {
        var source = new Promise<int>();
        var thrown = source.Then<int>(int (_) => throw failure).Then(value => value + 1);
        var sibling = source.Then(value => value + 1);
        source.Resolve(1);

        Assert.Same(failure, thrown.Error);
        Assert.Equal((2, 7), (sibling.Value, thrown.Catch(_ => 7).Value));
    }

    [Fact]
    public void Finally_and_OnError_pass_the_outcome_on()
    {
        // The steps of 100, 10 and 1 tell who ran: the rejected promise's OnError (10) and both
        // Finally handlers (1 + 1) make 12.
        var calls = 0;
        Assert.Equal(5, Promise<int>.Resolved(5).OnError(_ => calls += 100).Finally(() => calls++).Value);
        Assert.Same(failure, Promise<int>.Rejected(failure).OnError(_ => calls += 10).Finally(() => calls++).Error);
        Assert.Equal(12, calls);
    }

    [Fact]
    public void The_rejection_handler_of_a_pair_does_not_see_its_partner_fail()
    {
        var handled = false;
        Assert.Same(failure, Promise.Resolved().Then(() => throw failure, _ => handled = true).Error);
        Assert.False(handled);
    }

    [Fact]
    public void All_keeps_the_given_order_and_rejects_without_waiting()
    {
        var slow = new Promise<int>();
        var all = Promise<int>.All(slow, Promise<int>.Resolved(2));
        Assert.Same(failure, Promise.All(slow, Promise.Rejected(failure)).Error);

        slow.Resolve(1);
        Assert.Equal([1, 2], all.Value);
        Assert.Empty(Promise<int>.All().Value);
    }

    [Fact]
    public void Only_a_chain_that_is_done_reports_its_rejection()
    {
        using var app = new TestApp();
        // The first rejection has no Done, the second is caught before its Done, and the third
        // alone is logged.
        Promise.Rejected(failure).Then(() => { });
        Promise.Rejected(failure).Catch(_ => { }).Done();
        Promise.Rejected(failure).Done();
        Assert.Single(app.TakeExceptions());
    }

    [Fact]
    public void A_handler_attached_while_other_threads_settle_runs_exactly_once()
    {
        var calls = 0;
        for (var round = 0; round < 2000; round++)
        {
            var promise = new Promise();
            // Invoke returns when all three calls have finished, by which time the handler has
            // run, whichever call came first. It may run on any of the threads, hence the
            // interlocked count.
            Parallel.Invoke(
                promise.Resolve, () => promise.Finally(() => Interlocked.Increment(ref calls)), () => promise.Reject(failure));
        }

        Assert.Equal(2000, calls);
    }
}
