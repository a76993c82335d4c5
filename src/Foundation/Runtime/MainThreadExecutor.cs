using System.Collections;
using Korvex.Services.DevTools;

namespace Korvex.Tools.Orvel;

/// <summary>
/// The way back to the main thread, and the host of routines that belong to no scene object. Actions can be queued from any
/// thread; one that throws is logged and the rest of its batch still runs.
/// </summary>
public sealed class MainThreadExecutor : Component
{
    private readonly State shared = Shared;
    private readonly List<Action> batch = [];
    private readonly List<Action<bool>> focusBatch = [];

    /// <summary>The live executor; null before the first use and after it was disabled.</summary>
    public static MainThreadExecutor? instance => Shared.Instance.OrNull();

    /// <summary>The executor, for starting a routine at once. Main thread only.</summary>
    internal static MainThreadExecutor Host
    {
        get
        {
            initOrvelThread();
            return instance ?? throw new InvalidOperationException("The executor cannot be created from here.");
        }
    }

    private static State Shared => App.State<State>();

    public static void ExecuteInUpdate(Action action) => Enqueue(Shared.Update, action);

    public static void ExecuteInLateUpdate(Action action) => Enqueue(Shared.LateUpdate, action);

    public static void ExecuteInFixedUpdate(Action? action)
    {
        if (action is not null) Enqueue(Shared.FixedUpdate, action);
    }

    /// <summary>Runs the action at the next focus change only, with true when focus was gained.</summary>
    public static void ExecuteOnApplicationFocus(Action<bool> action) => Enqueue(Shared.NextFocus, action);

    /// <summary>Runs the action at every later focus change, with true when focus was gained.</summary>
    public static void ExecuteOnEachApplicationFocus(Action<bool> action) => Enqueue(Shared.EachFocus, action);

    /// <summary>Starts the routine in the next update pass.</summary>
    public static void ExecuteCoroutine(IEnumerator action) => ExecuteInUpdate(() => Host.StartRoutine(action));

    public static void StartSequence(Sequence sequence, int numberOfRepeat, float initialDelay, float repeateRate) =>
        sequence.RunOn(Host, initialDelay, repeateRate, numberOfRepeat);

    /// <summary>Ends every hosted routine and sequence without running their remaining steps.</summary>
    public static void StopAllCoroutine() => instance?.StopAllRoutines();

    /// <summary>Creates the executor unless one exists. From another thread, that happens in the next frame.</summary>
    public static void initOrvelThread(bool visible = false)
    {
        if (instance is not null) return;

        if (App.Current.IsMainThread) Create(visible);
        else CreateLater(visible);
    }

    protected override void OnCreate()
    {
        // An executor authored into a scene would go with that scene, so the persistent one is made beside it.
        if (!shared.AlreadyInstantiate) initOrvelThread(visible: true);
    }

    protected override void OnDisable()
    {
        if (shared.Instance == this) shared.Instance = null;
    }

    protected override void OnUpdate() => RunPass(shared.Update);

    protected override void OnLateUpdate() => RunPass(shared.LateUpdate);

    protected override void OnPhysicsStep() => RunPass(shared.FixedUpdate);

    protected override void OnFocusChanged(bool hasFocus)
    {
        // A second executor would make every listener hear each change twice.
        if (shared.Instance != this) return;

        int start = focusBatch.Count;
        shared.NextFocus.CopyTo(focusBatch);
        shared.EachFocus.CopyTo(focusBatch, keep: true);
        RunBatch(focusBatch, start, static (action, focus) => action(focus), hasFocus);
    }

    // Apart, since a lambda that captures a parameter is made on every call of the method that holds it, and this is called
    // whenever a sequence starts.
    private static void CreateLater(bool visible) => App.Current.Post(() => initOrvelThread(visible));

    private static void Create(bool visible)
    {
        Shared.AlreadyInstantiate = true;
        var host = new SceneObject("MainThreadExecuter") { Hiding = visible ? Hiding.None : Hiding.HiddenAndNeverSaved };
        host.KeepAcrossLoads();
        Shared.Instance = host.AddComponent<MainThreadExecutor>();
    }

    private static void Enqueue<TAction>(ActionQueue<TAction> queue, TAction action) where TAction : Delegate
    {
        ArgumentNullException.ThrowIfNull(action);
        initOrvelThread(visible: true);
        queue.Add(action);
    }

    private void RunPass(ActionQueue<Action> queue)
    {
        int start = batch.Count;
        queue.CopyTo(batch);
        RunBatch(batch, start, static (action, _) => action(), false);
    }

    /// <summary>Runs the actions from <paramref name="start"/> on, then takes them out of the list.</summary>
    /// <remarks>
    /// A pass can begin inside an action of the same kind of pass, as a focus change that a focus action makes does. That pass
    /// runs only what it has added after the actions of this one, and leaves the list as it found it.
    /// </remarks>
    private static void RunBatch<TAction>(List<TAction> actions, int start, Action<TAction, bool> invoke, bool argument)
    {
        int end = actions.Count;
        for (int i = start; i < end; i++)
        {
            try
            {
                invoke(actions[i], argument);
            }
            catch (Exception error)
            {
                PlatformLog.Exception(error);
            }
        }

        actions.RemoveRange(start, end - start);
    }

    private sealed class State
    {
        public readonly ActionQueue<Action> Update = new(), LateUpdate = new(), FixedUpdate = new();
        public readonly ActionQueue<Action<bool>> NextFocus = new(), EachFocus = new();
        public volatile MainThreadExecutor? Instance;
        public bool AlreadyInstantiate;
    }
}
