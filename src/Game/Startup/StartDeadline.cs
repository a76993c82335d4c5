namespace Vinehop;

/// <summary>
/// Ends a start that never reaches the menu, naming the scene that it waits in. Only damaged content holds a start up that
/// long, such as a scene without the object that hands over to the next one, or an intro that lasts for ever.
/// </summary>
public sealed class StartDeadline : Component
{
    /// <summary>Seconds of real time. A start takes a few, the loading screen waiting five at most for the services.</summary>
    public const float Patience = 60;

    private float waited;

    /// <summary>Starts watching, across the scenes that the start goes through.</summary>
    public static void Begin()
    {
        App.State<State>().Reached = false;
        new SceneObject(nameof(StartDeadline)).AddComponent<StartDeadline>().SceneObject.KeepAcrossLoads();
    }

    /// <summary>The menu is up: the start is over.</summary>
    public static void Reached() => App.State<State>().Reached = true;

    protected override void OnUpdate()
    {
        if (App.State<State>().Reached)
        {
            SceneObject.Destroy();
            return;
        }

        waited += Time.RealDelta;
        if (waited < Patience) return;

        SceneObject.Destroy();
        PlatformLog.Exception(new ContentException(
            $"scenes/{Scenes.Active.Name}.json: the game did not reach its menu within {Patience:0} seconds"));
    }

    private sealed class State
    {
        public bool Reached { get; set; }
    }
}
