namespace Vinehop.Engine;

/// <summary>One run of the program: its frame loop, and the owner of all class-wide state.</summary>
public sealed class App : IDisposable
{
    /// <summary>The frame rate until the program asks for another.</summary>
    public const int DefaultFrameRate = 60;

    private static readonly AsyncLocal<App?> current = new();

    private readonly StateSlots state = new();
    private readonly MainThreadContext context;
    private readonly SynchronizationContext? outerContext = SynchronizationContext.Current;
    private int mainThreadId;
    private bool disposed;
    private Exception? failure;

    /// <summary>Starts an app with an empty scene and makes it the current one.</summary>
    public App(AppOptions options)
    {
        Options = options;
        Clock = new AppClock(options.Calendar);
        context = new MainThreadContext();
        Directory.CreateDirectory(options.DataFolder);
        MakeCurrent();
    }

    /// <summary>Raised when the host reports that memory is running out.</summary>
    public event Action? LowMemory;

    /// <summary>The app that this code runs for. It follows awaits and work started from the main thread.</summary>
    public static App Current => current.Value ?? throw new InvalidOperationException("No app is running here.");

    public AppOptions Options { get; }

    public string DataFolder => Options.DataFolder;

    /// <summary>Where the host puts pointer and key events.</summary>
    public InputFeed Input { get; } = new();

    public int TargetFrameRate { get; set; } = DefaultFrameRate;

    public bool HasFocus { get; private set; } = true;

    public bool IsPaused { get; private set; }

    /// <summary>Set by <see cref="Quit"/>; the host then leaves its loop and disposes the app.</summary>
    public bool IsQuitRequested { get; private set; }

    public bool IsMainThread => Environment.CurrentManagedThreadId == mainThreadId;

    /// <summary>What ended the run, if something did; the host reports it to the player.</summary>
    public Exception? Failure => failure;

    internal AppClock Clock { get; }

    internal Scheduler Scheduler { get; } = new();

    internal RoutineRunner Routines { get; } = new();

    internal SceneRegistry Scenes { get; } = new();

    /// <summary>The current app's one <typeparamref name="T"/>, made on first use and disposed with the app.</summary>
    public static T State<T>() where T : class, new() => Current.state.Get<T>();

    /// <summary>Points the static fronts at this app and takes the calling thread as its main thread.</summary>
    public void MakeCurrent()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (current.Value != this) current.Value = this;
        mainThreadId = Environment.CurrentManagedThreadId;
        SynchronizationContext.SetSynchronizationContext(context);
    }

    /// <summary>Runs the action on the main thread at the start of the next frame. Safe from any thread.</summary>
    public void Post(Action action) => context.Post(static action => ((Action)action!)(), action);

    /// <summary>
    /// Starts asynchronous work from the main thread. Its awaits resume in the frame loop even when the caller runs under another
    /// synchronisation context, as a test does, and its failure is logged instead of vanishing in a task that nobody reads.
    /// </summary>
    public async Task StartTask(Func<Task> work)
    {
        // The caller gets its own context back when this method first yields.
        SynchronizationContext.SetSynchronizationContext(context);
        try
        {
            await work();
        }
        catch (Exception exception)
        {
            PlatformLog.Exception(exception);
        }
    }

    /// <summary>Advances the program by one frame that took so many real seconds. Drawing is the host's next step.</summary>
    public void RunFrame(double seconds)
    {
        MakeCurrent();
        Clock.BeginFrame(seconds);
        Input.BeginFrame();
        Clock.FireDueTimers();
        context.RunPosted();

        RunPhysics();
        Scheduler.Run(Notice.Update);
        Routines.Resume(Clock.Frame);
        Scheduler.Run(Notice.LateUpdate);
        Scenes.DestroyPending();
    }

    public void SetFocus(bool hasFocus)
    {
        if (HasFocus == hasFocus) return;

        MakeCurrent();
        HasFocus = hasFocus;
        if (!hasFocus) Input.Cancel();
        Scenes.Broadcast(hasFocus ? Notice.FocusGained : Notice.FocusLost);
    }

    public void SetPaused(bool isPaused)
    {
        if (IsPaused == isPaused) return;

        MakeCurrent();
        IsPaused = isPaused;
        Scenes.Broadcast(isPaused ? Notice.Paused : Notice.Resumed);
    }

    public void ReportLowMemory()
    {
        MakeCurrent();
        Guard.Run(LowMemory);
    }

    /// <summary>Asks the host to end the run after this frame.</summary>
    public void Quit() => IsQuitRequested = true;

    /// <summary>Ends the run after this frame because of an error that it cannot play on past. The first one counts.</summary>
    internal void Fail(Exception error)
    {
        Interlocked.CompareExchange(ref failure, error, null);
        Quit();
    }

    /// <summary>Ends the run: focus loss, the quit notice, then the destruction of every object and state.</summary>
    public void Dispose()
    {
        if (disposed) return;

        MakeCurrent();
        SetFocus(false);
        Scenes.Broadcast(Notice.Quit);
        Scenes.DestroyEverything();
        state.Dispose();
        context.Close();

        disposed = true;
        current.Value = null;
        SynchronizationContext.SetSynchronizationContext(outerContext);
    }

    private void RunPhysics()
    {
        var physics = state.Get<PhysicsWorld>();
        Scheduler.StartPending();
        while (Clock.TryBeginPhysicsStep(out float step))
        {
            physics.ShowSimulatedPoses();
            Scheduler.Run(Notice.PhysicsStep);
            physics.Step(step);
        }

        physics.ShowDrawnPoses(Clock.StepProgress);
    }
}
