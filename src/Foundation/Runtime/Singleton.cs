namespace Korvex.Tools.Class;

/// <summary>Base of plain classes with one instance, created on first use. Main thread only.</summary>
public abstract class Singleton<T> where T : class, new()
{
    public static T Instance => App.State<State>()._instance ??= new T();

    private sealed class State
    {
        public T? _instance;
    }
}
