using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Vinehop.Engine;

/// <summary>One instance per type, found by array index so that static fronts stay cheap on the frame path.</summary>
internal sealed class StateSlots : IDisposable
{
    private static int slotCount;

    private readonly Lock gate = new();
    private readonly Stack<IDisposable> disposables = new();
    private volatile object?[] slots = new object?[64];

    public T Get<T>() where T : class, new()
    {
        int index = Slot<T>.Index;
        var known = slots;
        return index < known.Length && known[index] is T found ? found : Create<T>(index);
    }

    /// <summary>Disposes the newest state first, since it may stand on older ones.</summary>
    public void Dispose()
    {
        while (disposables.TryPop(out var disposable)) Guard.Run(disposable.Dispose);
    }

    /// <summary>Lets a constructor's exception through with its own type and message, which <c>new T()</c> wraps.</summary>
    private static T Construct<T>() where T : new()
    {
        try
        {
            return new T();
        }
        catch (TargetInvocationException wrapped) when (wrapped.InnerException is { } inner)
        {
            ExceptionDispatchInfo.Throw(inner);
            throw;
        }
    }

    private T Create<T>(int index) where T : class, new()
    {
        lock (gate)
        {
            if (index < slots.Length && slots[index] is T found) return found;

            // The constructor may ask for other state, which can replace the array.
            var created = Construct<T>();
            var grown = slots;
            if (index >= grown.Length) Array.Resize(ref grown, index * 2);
            Volatile.Write(ref grown[index], created);
            slots = grown;

            if (created is IDisposable disposable) disposables.Push(disposable);
            return created;
        }
    }

    private static class Slot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref slotCount);
    }
}
