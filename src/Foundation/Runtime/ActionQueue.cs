namespace Korvex.Tools.Orvel;

/// <summary>Actions handed over from any thread, taken a batch at a time by the main thread.</summary>
internal sealed class ActionQueue<TAction> where TAction : Delegate
{
    private readonly List<TAction> pending = [];
    private volatile bool isEmpty = true;

    public void Add(TAction action)
    {
        lock (pending)
        {
            pending.Add(action);
            isEmpty = false;
        }
    }

    /// <summary>Appends the pending actions to a batch. With none pending this is one volatile read.</summary>
    public void CopyTo(List<TAction> batch, bool keep = false)
    {
        if (isEmpty) return;

        lock (pending)
        {
            batch.AddRange(pending);
            if (keep) return;

            pending.Clear();
            isEmpty = true;
        }
    }
}
