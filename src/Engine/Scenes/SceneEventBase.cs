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
