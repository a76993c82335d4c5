namespace Korvex.Services.DevTools.Event;

/// <summary>Bounds the life of the event handlers registered with it.</summary>
public interface IListenerRef
{
    bool IsDisposed();
}
