using Korvex.Services.UI.Logging;

namespace Korvex.Services.DevTools.Event;

/// <summary>A hub of named events. A handler lives until its listener is disposed. Main thread only.</summary>
public static class EventDispatcher
{
    private static State Shared => App.State<State>();

    /// <summary>Registers a handler and returns its id. Raised values are converted to <typeparamref name="T"/>.</summary>
    public static int Listen<T>(IListenerRef listener, string eventName, Action<T> action, Func<T, bool>? filter = null)
    {
        ArgumentNullException.ThrowIfNull(listener);
        if (!Shared._listener.TryGetValue(eventName, out var handlers)) Shared._listener[eventName] = handlers = [];

        var handler = new Handler(GetId(), listener, raised =>
        {
            var value = ConvertTo<T>(raised);
            if (filter is null || filter(value)) action(value);
        });
        handlers.Add(handler);
        return handler.Id;
    }

    /// <summary>Calls the event's handlers in registration order, those added meanwhile included.</summary>
    public static void Trigger(string eventName, object? eventValue)
    {
        if (!Shared._listener.TryGetValue(eventName, out var handlers))
        {
            PelluxLog.Log($"Event {eventName} triggered but there is no body to listen... \n{eventName} is very sad");
            return;
        }

        // Handlers whose listener is gone are taken out once no raise of the event walks the list: taken out during a raise
        // that a handler began, they would move the later handlers under the raise outside it, which would miss one.
        handlers.Raising++;
        try
        {
            for (int i = 0; i < handlers.Count; i++)
            {
                if (!handlers[i].Listener.IsDisposed()) handlers[i].HandlerAction(GetValue(eventValue));
            }
        }
        finally
        {
            if (--handlers.Raising == 0) handlers.RemoveAll(static handler => handler.Listener.IsDisposed());
        }
    }

    /// <summary>The value for one handler: its own clone where possible, so that it cannot spoil the next one's.</summary>
    public static T GetValue<T>(T baseValue) => baseValue is ICloneable original ? (T)original.Clone() : baseValue;

    public static int GetId() => ++Shared._id;

    private static T ConvertTo<T>(object? raised) => raised switch
    {
        T value => value,
        IConvertible => (T)Convert.ChangeType(raised, typeof(T)),
        _ => default!,
    };

    /// <summary>One event's handlers, in registration order.</summary>
    private sealed class Handlers : List<Handler>
    {
        /// <summary>The raises of the event under way, one inside another.</summary>
        public int Raising;
    }

    private sealed class State
    {
        public readonly Dictionary<string, Handlers> _listener = [];
        public int _id;
    }
}
