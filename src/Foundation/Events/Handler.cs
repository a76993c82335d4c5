namespace Korvex.Services.DevTools.Event;

/// <summary>Identifies one registration with the <see cref="EventDispatcher"/>.</summary>
internal record HandlerId(int Id, IListenerRef Listener);

internal sealed record Handler(int Id, IListenerRef Listener, Action<object?> HandlerAction) : HandlerId(Id, Listener);
