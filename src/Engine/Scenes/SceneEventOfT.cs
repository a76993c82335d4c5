/*
 * Passes one argument to the content bindings, then to the run-time listeners; T is also handed to
 * each binding as it is read.
 */
namespace Vinehop.Engine;

/// <summary>A bindable event with one argument.</summary>
public class SceneEvent<T> : SceneEventBase
{
    private Action<T>? listeners;

    private protected override Type ArgumentType => typeof(T);

    public void AddListener(Action<T> listener) => listeners += listener;

    public void RemoveListener(Action<T> listener) => listeners -= listener;

    public void Invoke(T argument)
    {
        InvokeBindings(argument);
        listeners?.Invoke(argument);
    }
}
