namespace Vinehop.Engine;

/// <summary>An event whose listeners are bound in content or added at run time. Copies keep only the bound ones.</summary>
[Authored]
public abstract class SceneEventBase : ICustomContent
{
    [Authored]
    private List<EventBinding> bindings = [];

    private protected SceneEventBase()
    {
    }

    private protected virtual Type? ArgumentType => null;

    void ICustomContent.Read(ContentNode node, ContentReader reader) =>
        bindings = [.. node.ItemsOrSelf().Select(item => EventBinding.Read(item, reader, ArgumentType))];

    private protected void InvokeBindings(object? argument)
    {
        foreach (var binding in bindings) binding.Invoke(argument);
    }
}

public class SceneEvent : SceneEventBase
{
    private Action? listeners;

    public void AddListener(Action listener) => listeners += listener;

    public void RemoveListener(Action listener) => listeners -= listener;

    public void RemoveAllListeners() => listeners = null;

    public void Invoke()
    {
        InvokeBindings(null);
        listeners?.Invoke();
    }
}

public class SceneEvent<T> : SceneEventBase
{
    private Action<T>? listeners;

    private protected override Type ArgumentType => typeof(T);

    public void AddListener(Action<T> listener) => listeners += listener;

    public void RemoveListener(Action<T> listener) => listeners -= listener;

    public void RemoveAllListeners() => listeners = null;

    public void Invoke(T argument)
    {
        InvokeBindings(argument);
        listeners?.Invoke(argument);
    }
}
