namespace Korvex.Services.DevTools.Event;

/// <summary>Base of components that listen to named events; their handlers stop when they are destroyed.</summary>
public class ComponentListenerRef : Component, IListenerRef, IDisposable
{
    private readonly ListenerRef _listenerRef = new();

    /// <summary>A destroyed component counts at once, also one that was never active and so gets no destroy notice.</summary>
    public bool IsDisposed() => IsDestroyed || _listenerRef.IsDisposed();

    public void Dispose()
    {
        _listenerRef.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <inheritdoc cref="ListenerRef.Dispose(bool)"/>
    public void Dispose(bool disposing) => _listenerRef.Dispose(disposing);

    protected override void OnDestroy() => Dispose();
}
