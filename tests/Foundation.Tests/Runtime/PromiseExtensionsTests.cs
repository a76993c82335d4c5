/*
 * Exercises promise handlers that run on the main thread whichever thread settled the source.
 * Every call in a chain returns a further promise, along which a value or an error travels. The
 * tests settle a source, advance frames, then read the last promise and Trace.
 */
using Korvex.Tools.Extensions;

namespace Vinehop.Foundation.Tests;

public sealed class PromiseExtensionsTests : AppFixture
{
    private readonly IOException failure = new("boom");

    [Fact]
    public void A_value_from_another_thread_is_handled_on_the_main_thread_and_passed_on()
    {
        var source = new Promise<int>();
        // The first handler returns nothing, so 7 passes through it. The second returns a promise,
        // whose own value becomes the result.
        var result = source
            .ThenInMainThread(value => Trace.Add($"{value} {App.Current.IsMainThread}"))
            .ThenInMainThread(value => Promise<string>.Resolved($"#{value}"))
            .CatchInMainThread(_ => Trace.Add("caught"));
        OnAnotherThread(() => source.Resolve(7));
        Assert.Empty(Trace);

        Assert.Equal("#7", Running.Value(result));
        Assert.Equal(["7 True"], Trace);
    }

    [Fact]
    public void A_failure_skips_Then_is_seen_by_Catch_and_travels_on()
    {
        var skipped = Promise<int>.Rejected(failure).ThenInMainThread(_ => Trace.Add("then"));
        // A skipped Then needs no frame, whereas Catch and Finally wait for one. Catch sees the
        // error without ending it.
        Assert.Same(failure, skipped.Error);

        var result = skipped.CatchInMainThread(error => Trace.Add(error.Message)).FinallyInMainThread(Note("finally"));
        Assert.Empty(Trace);
        Running.Frames(2);
        Assert.Same(failure, result.Error);
        Assert.Equal(["boom", "finally"], Trace);
    }

    [Fact]
    public void A_handler_that_throws_rejects_the_returned_promise()
    {
        Assert.Same(failure, Running.Error(Promise<int>.Resolved(1).ThenInMainThread(_ => throw failure)));
        Assert.Same(failure, Running.Error(Promise.Resolved().ThenInMainThread<int>(() => throw failure)));
        // The exception from the handler replaces the TimeoutException it was given.
        Assert.Same(failure, Running.Error(Promise<int>.Rejected(new TimeoutException()).CatchInMainThread(_ => throw failure)));
    }
}
