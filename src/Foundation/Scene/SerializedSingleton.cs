namespace Vinehop.Foundation;

/// <summary>Base of the game's components that exist once. An authored one goes with its scene.</summary>
public abstract class SerializedSingleton<T> : Component where T : Component, new()
{
    /// <summary>The instance, found in the scene or created on first use; null once the application is quitting.</summary>
    public static T? Instance => Shared.FindOrCreate();

    private static State Shared => App.State<State>();

    protected override void OnCreate()
    {
        if (Instance is null) Shared._instance = this as T;
    }

    protected override void OnQuit() => Shared.applicationIsQuitting = true;

    private sealed class State() : SceneSingletonSlot<T>("SerializedSingleton", "SerializedSingleton");
}
