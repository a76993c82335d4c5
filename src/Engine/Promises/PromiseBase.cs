namespace Vinehop.Engine;

/// <summary>What <see cref="Promise"/> and <see cref="Promise{T}"/> share.</summary>
/// <remarks>
/// A promise settles once, from any thread; later attempts are ignored. Its handlers run inside the settling call, in
/// the order they were attached, and one attached afterwards runs at once. A handler that throws rejects the promise
/// that attaching it returned. A rejection is only reported where a chain ends in <see cref="Done"/>.
/// </remarks>
public abstract class PromiseBase
{
    private readonly Lock gate = new();
    private List<Action>? waiting;
    private volatile PromiseState state;

    private protected PromiseBase() { }

    public PromiseState State => state;

    public bool IsPending => state == PromiseState.Pending;

    /// <summary>Why the promise was rejected; null unless it was.</summary>
    public Exception? Error { get; private set; }

    public void Reject(Exception error)
    {
        ArgumentNullException.ThrowIfNull(error);
        Settle(PromiseState.Rejected, () => Error = error);
    }

    /// <summary>Handles a rejection. The returned promise resolves either way, unless the handler throws.</summary>
    public Promise Catch(Action<Exception> onRejected) => Continue(new Promise(), next => next.Resolve(), (next, error) =>
    {
        onRejected(error);
        next.Resolve();
    });

    /// <summary>Ends a chain: a rejection that nothing handled goes to the platform log.</summary>
    public void Done() => Catch(error => PlatformLog.Exception(error));

    /// <summary>Runs the step for this promise's outcome, which settles <paramref name="next"/>.</summary>
    /// <param name="onRejected">Without one, the rejection travels on.</param>
    internal TNext Continue<TNext>(TNext next, Action<TNext> onResolved, Action<TNext, Exception>? onRejected = null)
        where TNext : PromiseBase
    {
        WhenSettled(() =>
        {
            try
            {
                if (Error is null) onResolved(next);
                else if (onRejected is null) next.Reject(Error);
                else onRejected(next, Error);
            }
            catch (Exception thrown)
            {
                next.Reject(thrown);
            }
        });
        return next;
    }

    private protected void Settle(PromiseState outcome, Action? store)
    {
        List<Action>? handlers;
        lock (gate)
        {
            if (!IsPending) return;

            store?.Invoke();
            state = outcome;
            (handlers, waiting) = (waiting, null);
        }

        handlers?.ForEach(handler => handler());
    }

    private void WhenSettled(Action handler)
    {
        lock (gate)
        {
            if (IsPending)
            {
                (waiting ??= []).Add(handler);
                return;
            }
        }

        handler();
    }
}
