using System.Diagnostics.CodeAnalysis;

namespace Korvex.Services.DevTools.Event;

/// <summary>A listener whose handlers stop when it is disposed.</summary>
[SuppressMessage("Design", "CA1063", Justification = "Dispose(false) revives the listener, so the finalizer cannot use it.")]
public class ListenerRef : IListenerRef, IDisposable
{
    private bool disposed;

    ~ListenerRef() => Dispose();

    public virtual bool IsDisposed() => disposed;

    public virtual void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    /// <summary>True disposes the listener; false revives it.</summary>
    public virtual void Dispose(bool disposing)
    {
        if (disposing && !disposed) OnDispose();
        disposed = disposing;
    }

    protected virtual void OnDispose() { }
}
