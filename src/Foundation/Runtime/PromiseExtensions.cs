using Korvex.Tools.Orvel;

namespace Korvex.Tools.Extensions;

/// <summary>
/// Continuations whose handler runs on the main thread, in a later pass of the executor, whichever thread settles the source.
/// An outcome that the handler is not for passes through at once. A handler that throws rejects the returned promise.
/// </summary>
public static class PromiseExtensions
{
    /// <summary>Runs the action with the value, then passes the value on.</summary>
    public static Promise<T> ThenInMainThread<T>(this Promise<T> promise, Action<T> func) =>
        promise.Then(value => InUpdate(() =>
        {
            func(value);
            return Promise.Resolved(value);
        }));

    public static Promise<TResult> ThenInMainThread<T, TResult>(this Promise<T> promise, Func<T, Promise<TResult>> func) =>
        promise.Then(value => InUpdate(() => func(value)));

    public static Promise<TResult> ThenInMainThread<TResult>(this Promise promise, Func<Promise<TResult>> func) =>
        promise.Then(() => InUpdate(func));

    /// <summary>Shows a failure to the handler in the after-frame pass; the failure then travels on.</summary>
    public static Promise<T> CatchInMainThread<T>(this Promise<T> promise, Action<Exception> func) =>
        promise.Catch(error => InPass(MainThreadExecutor.ExecuteInLateUpdate, () =>
        {
            func(error);
            return Promise<T>.Rejected(error);
        }));

    /// <summary>Queues the action when the source settles either way; the returned promise does not wait for it.</summary>
    public static Promise<T> FinallyInMainThread<T>(this Promise<T> promise, Action func) =>
        promise.Finally(() => MainThreadExecutor.ExecuteInUpdate(func));

    private static Promise<T> InUpdate<T>(Func<Promise<T>> step) => InPass(MainThreadExecutor.ExecuteInUpdate, step);

    private static Promise<T> InPass<T>(Action<Action> enqueue, Func<Promise<T>> step)
    {
        // The step is attached before the pass is queued: attached afterwards, it could run at once on this thread.
        var pass = new Promise();
        var result = pass.Then(step);
        enqueue(() => pass.Resolve());
        return result;
    }
}
