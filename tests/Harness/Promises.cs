using System.Diagnostics;

namespace Vinehop.Harness;

/// <summary>Waits for promises. The app's clock stands still meanwhile, so a slow machine sets off no time-out.</summary>
public static class Promises
{
    /// <summary>The promise's value; fails when it is rejected.</summary>
    public static T Value<T>(this TestApp app, Promise<T> promise)
    {
        app.AwaitFrozen(() => !promise.IsPending);
        return promise.Value;
    }

    /// <summary>The promise's error; fails when it resolves.</summary>
    public static Exception Error(this TestApp app, PromiseBase promise)
    {
        app.AwaitFrozen(() => !promise.IsPending);
        return promise.Error ?? throw new InvalidOperationException("The promise resolved.");
    }

    /// <summary>Runs frames that take no time until the condition holds.</summary>
    public static void AwaitFrozen(this TestApp app, Func<bool> condition)
    {
        var start = Stopwatch.GetTimestamp();
        while (!condition())
        {
            if (Stopwatch.GetElapsedTime(start) > TimeSpan.FromMinutes(1)) throw new TimeoutException("Waited in vain.");
            app.Frame(0);
            Thread.Sleep(1);
        }
    }
}
