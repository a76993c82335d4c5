namespace Vinehop.Engine;

/// <summary>The outcome of an operation that yields no value.</summary>
public sealed class Promise : PromiseBase
{
    public static Promise Resolved()
    {
        var promise = new Promise();
        promise.Resolve();
        return promise;
    }

    /// <summary><see cref="Promise{T}.Resolved"/>, with the type inferred.</summary>
    public static Promise<T> Resolved<T>(T value) => Promise<T>.Resolved(value);

    public static Promise Rejected(Exception error)
    {
        var promise = new Promise();
        promise.Reject(error);
        return promise;
    }

    /// <summary>Runs the step now. If it throws, the promise rejects and the caller goes on.</summary>
    public static Promise Try(Action step) => Resolved().Then(step);

    /// <inheritdoc cref="Try(Action)"/>
    public static Promise Try(Func<Promise> step) => Resolved().Then(step);

    /// <inheritdoc cref="Try(Action)"/>
    public static Promise<T> Try<T>(Func<T> step) => Resolved().Then(step);

    /// <inheritdoc cref="Try(Action)"/>
    public static Promise<T> Try<T>(Func<Promise<T>> step) => Resolved().Then(step);

    /// <summary>Resolves once all have resolved; rejects with the first rejection.</summary>
    public static Promise All(params IEnumerable<PromiseBase> promises)
    {
        var sources = promises.ToList();
        if (sources.Count == 0) return Resolved();

        var all = new Promise();
        var remaining = sources.Count;
        foreach (var source in sources)
        {
            source.Continue(all, next =>
            {
                if (Interlocked.Decrement(ref remaining) == 0) next.Resolve();
            });
        }

        return all;
    }

    public void Resolve() => Settle(PromiseState.Resolved, store: null);

    /// <summary>Settles <paramref name="target"/> as this promise settles.</summary>
    public void Forward(Promise target) => Continue(target, next => next.Resolve());

    public Promise Then(Action onResolved) => Continue(new Promise(), next =>
    {
        onResolved();
        next.Resolve();
    });

    public Promise<TResult> Then<TResult>(Func<TResult> onResolved) =>
        Continue(new Promise<TResult>(), next => next.Resolve(onResolved()));

    public Promise Then(Func<Promise> onResolved) => Continue(new Promise(), next => onResolved().Forward(next));

    public Promise<TResult> Then<TResult>(Func<Promise<TResult>> onResolved) =>
        Continue(new Promise<TResult>(), next => onResolved().Forward(next));

    /// <summary>Runs exactly one of the two handlers.</summary>
    public Promise Then(Action onResolved, Action<Exception> onRejected) =>
        Catch(onRejected).Then(() =>
        {
            if (Error is null) onResolved();
        });

    /// <summary>Runs the action on either outcome, then passes the outcome on.</summary>
    public Promise Finally(Action onSettled) => Then(onSettled, _ => onSettled()).Then(() => this);

    public void Done(Action onResolved) => Then(onResolved).Done();

    public void Done(Action onResolved, Action<Exception> onRejected) => Then(onResolved, onRejected).Done();
}
