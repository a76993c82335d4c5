/*
 * Runs the bindings made in content first, then the listeners added at run time, in the order
 * added.
 */
namespace Vinehop.Engine;

/// <summary>A bindable event without an argument.</summary>
public class SceneEvent : SceneEventBase
{
    private Action? listeners;

    public void AddListener(Action listener) => listeners += listener;

    public void RemoveListener(Action listener) => listeners -= listener;

    public void Invoke()
    {
        InvokeBindings(null);
        listeners?.Invoke();
    }
}
