namespace Vinehop.Engine;

/// <summary>The outcome of an operation that yields a value.</summary>
public sealed class Promise<T> : PromiseBase
{
    private T result = default!;

    /// <exception cref="InvalidOperationException">The promise is pending or was rejected.</exception>
    public T Value => State == PromiseState.Resolved
        ? result
        : throw new InvalidOperationException($"The promise has no value: it is {State}.", Error);

    public static Promise<T> Resolved(T value)
    {
        var promise = new Promise<T>();
        promise.Resolve(value);
        return promise;
    }

    public static Promise<T> Rejected(Exception error)
    {
        var promise = new Promise<T>();
        promise.Reject(error);
        return promise;
    }

    /// <summary>Resolves with all values, in the order given; rejects with the first rejection.</summary>
    public static Promise<List<T>> All(params IEnumerable<Promise<T>> promises)
    {
        var sources = promises.ToList();
        return Promise.All(sources).Then(() => sources.ConvertAll(source => source.result));
    }

    public void Resolve(T value) => Settle(PromiseState.Resolved, () => result = value);

    /// <summary>Settles <paramref name="target"/> as this promise settles.</summary>
    public void Forward(Promise<T> target) => Continue(target, next => next.Resolve(result));

    /// <summary>Looks at the value and passes it on.</summary>
    public Promise<T> Then(Action<T> onResolved) => Continue(new Promise<T>(), next =>
    {
        onResolved(result);
        next.Resolve(result);
    });

    public Promise<TResult> Then<TResult>(Func<T, TResult> onResolved) =>
        Continue(new Promise<TResult>(), next => next.Resolve(onResolved(result)));

    public Promise Then(Func<T, Promise> onResolved) => Continue(new Promise(), next => onResolved(result).Forward(next));

    public Promise<TResult> Then<TResult>(Func<T, Promise<TResult>> onResolved) =>
        Continue(new Promise<TResult>(), next => onResolved(result).Forward(next));

    /// <summary>Runs exactly one of the two handlers.</summary>
    public Promise Then(Action<T> onResolved, Action<Exception> onRejected) =>
        WithoutValue().Then(() => onResolved(result), onRejected);

    /// <summary>Replaces a rejection by a value.</summary>
    public Promise<T> Catch(Func<Exception, T> onRejected) =>
        Continue(new Promise<T>(), next => next.Resolve(result), (next, error) => next.Resolve(onRejected(error)));

    /// <summary>Replaces a rejection by the outcome of another operation.</summary>
    public Promise<T> Catch(Func<Exception, Promise<T>> onRejected) =>
        Continue(new Promise<T>(), next => next.Resolve(result), (next, error) => onRejected(error).Forward(next));

    /// <summary>Looks at a rejection and passes it on.</summary>
    public Promise<T> OnError(Action<Exception> onRejected) => Catch(onRejected).Then(() => this);

    /// <summary>Runs the action on either outcome, then passes the outcome on.</summary>
    public Promise<T> Finally(Action onSettled) => WithoutValue().Finally(onSettled).Then(() => this);

    public Promise WithoutValue() => Continue(new Promise(), next => next.Resolve());

    public void Done(Action<T> onResolved) => Then(onResolved).Done();

    public void Done(Action<T> onResolved, Action<Exception> onRejected) => Then(onResolved, onRejected).Done();
}
