using System.Collections;
using Korvex.Services.UI.Logging;
using Korvex.Tools.Orvel;

namespace Korvex.Services.DevTools;

/// <summary>
/// A list of timed steps. Its runs are hosted by the <see cref="MainThreadExecutor"/> and outlive whoever started them, so a
/// step that touches a scene object must test that it still exists.
/// </summary>
public sealed class Sequence
{
    private const string IS_RUNNING = "Sequence is already Running";
    private const string IS_NOT_RUNNING = "Sequence is not Running";
    private const int Endless = -1;

    /// <summary>Each step returns what the run waits for; null is one frame.</summary>
    private readonly List<Func<IEnumerator?>> _registeredCoroutines = [];
    private bool _stopNow;
    private bool _stop;

    /// <summary>With a function, that is the only step and the run starts at once.</summary>
    public Sequence(Func<IEnumerator?>? func = null, float initialDelay = 0, float repeateRate = -1, int numberOfRepeat = 1)
    {
        if (func is not null) Add(func).RunRepeat(numberOfRepeat, initialDelay, repeateRate);
    }

    /// <summary>True from the start of a run until it ends, however it ends.</summary>
    public bool IsRunning { get; private set; }

    public static Sequence Create() => new();

    public static void Run(IEnumerator enumerator, float delay = 0) => RunRepeat(enumerator, 1, delay);

    public static void Run(Action function, float delay = 0) => RunRepeat(function, 1, delay);

    public static void RunRepeat(IEnumerator enumerator, int numberOfRepeat, float initialDelay = 0, float repeateRate = 0) =>
        RunRepeat(() => enumerator, numberOfRepeat, initialDelay, repeateRate);

    public static void RunRepeat(
        Func<IEnumerator> enumerator, int numberOfRepeat, float initialDelay = 0, float repeateRate = 0) =>
        Create().Add(enumerator).RunRepeat(numberOfRepeat, initialDelay, repeateRate);

    public static void RunRepeat(Action function, int numberOfRepeat, float initialDelay = 0, float repeateRate = 0) =>
        Create().AddAction(function).RunRepeat(numberOfRepeat, initialDelay, repeateRate);

    /// <summary>Calls the action; the next step follows one frame later.</summary>
    public Sequence AddAction(Action function) => Add(() =>
    {
        function();
        return null;
    });

    /// <summary>Runs the routine to its end.</summary>
    public Sequence AddAction(IEnumerator enumerator) => Add(() => enumerator);

    /// <summary>Waits in game time, which stands still while the game is paused.</summary>
    public Sequence AddDelay(float time) => Add(() => WaitFor.Seconds(time));

    public Sequence AddRealTimeDelay(float time) => Add(() => WaitFor.RealSeconds(time));

    public Sequence AddFrameDelay(int frameCount) => Add(() => WaitFor.Frames(frameCount));

    public Sequence WaitUntil(Func<bool> condition) => Add(() => WaitFor.Condition(condition));

    /// <summary>Appends the steps that the other sequence holds now.</summary>
    public Sequence AddSequence(Sequence seq)
    {
        _registeredCoroutines.AddRange(seq._registeredCoroutines);
        return this;
    }

    public void Clear() => _registeredCoroutines.Clear();

    /// <summary>Runs the steps once. Without a delay, the first is called before this returns.</summary>
    public void Run(float delay = 0) => RunRepeat(1, delay);

    /// <param name="numberOfRepeat">The number of passes, at least one; -1 repeats until stopped.</param>
    /// <param name="initialDelay">Seconds of game time before the first pass.</param>
    /// <param name="repeateRate">Seconds of game time between passes.</param>
    public void RunRepeat(int numberOfRepeat, float initialDelay = 0, float repeateRate = 0)
    {
        if (IsRunning)
        {
            PelluxLog.Log(IS_RUNNING);
            return;
        }

        _stopNow = _stop = false;
        MainThreadExecutor.StartSequence(this, numberOfRepeat, initialDelay, repeateRate);
    }

    /// <summary>Starts a run on that executor, whether or not one is under way.</summary>
    public void RunOn(MainThreadExecutor thread, float initialDelay = 0, float repeateRate = -1, int numberOfRepeat = 1)
    {
        if (numberOfRepeat == Endless && _registeredCoroutines.Count == 0)
            throw new InvalidOperationException("A sequence without steps cannot run endlessly.");

        thread.StartRoutine(RunPasses(numberOfRepeat, initialDelay, repeateRate));
    }

    /// <summary>Ends the run when a pass is complete.</summary>
    public void Stop()
    {
        if (!IsRunning) PelluxLog.LogWarning(IS_NOT_RUNNING);
        _stop = true;
    }

    /// <summary>Ends the run when the step in progress is complete.</summary>
    public void StopNow()
    {
        if (!IsRunning) PelluxLog.LogWarning(PelluxLog.LogSource.Sequence, IS_NOT_RUNNING);
        _stopNow = true;
    }

    private Sequence Add(Func<IEnumerator?> step)
    {
        _registeredCoroutines.Add(step);
        return this;
    }

    private IEnumerator RunPasses(int numberOfRepeat, float initialDelay, float repeateRate)
    {
        IsRunning = true;
        try
        {
            if (initialDelay > 0) yield return WaitFor.Seconds(initialDelay);

            int remaining = numberOfRepeat;
            while (true)
            {
                int startFrame = Time.Frame;
                foreach (var step in _registeredCoroutines)
                {
                    if (_stopNow) break;
                    yield return step();
                }

                if (_stop || _stopNow || (numberOfRepeat != Endless && remaining-- <= 1)) yield break;

                if (repeateRate > 0) yield return WaitFor.Seconds(repeateRate);
                // Endless passes that take no time, such as over a routine already spent, would freeze the game.
                else if (numberOfRepeat == Endless && Time.Frame == startFrame) yield return null;
            }
        }
        finally
        {
            IsRunning = false;
        }
    }
}
