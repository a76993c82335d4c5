namespace Vinehop.Foundation;

/// <summary>Base of the SDK's components that exist once. A created one survives scene loads; an authored one goes with its scene.</summary>
public abstract class OrvelSingleton<T> : Component where T : Component, new()
{
    /// <summary>The instance, found in the scene or created on first use; null once the application is quitting.</summary>
    public static T? Instance
    {
        get => Shared.FindOrCreate();
        set => Shared._instance = value;
    }

    private static State Shared => App.State<State>();

    protected override void OnQuit() => Shared.applicationIsQuitting = true;

    protected override void OnDestroy()
    {
        // A kept object is only destroyed when everything is.
        if (SceneObject.Scene == Scenes.Persistent) Shared.applicationIsQuitting = true;
        Instance = null;
    }

    private sealed class State() : SceneSingletonSlot<T>("OrvelSingleton", "singleton");
}
