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

    // The last run and its routine, made with the sequence and used again by each run that begins after the one before has
    // ended: a cannon starts its sequence each time the figure comes into its reach.
    private Passes _passes;
    private Routine _routine = new();

    /// <summary>With a function, that is the only step and the run starts at once.</summary>
    public Sequence(Func<IEnumerator?>? func = null, float initialDelay = 0, float repeateRate = -1, int numberOfRepeat = 1)
    {
        _passes = new Passes(this);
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

        if (!_passes.IsFree) _passes = new Passes(this);
        _passes.Begin(numberOfRepeat, initialDelay, repeateRate);
        _routine = thread.StartRoutine(_passes, _routine);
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

    /// <summary>
    /// The passes of one run, with a wait between them: <c>IsRunning</c> holds from the first step of the run until it ends,
    /// however it ends. Written out rather than as an iterator, which could not be used again.
    /// </summary>
    private sealed class Passes(Sequence sequence) : IEnumerator, IDisposable
    {
        private Phase phase = Phase.Ended;
        private int numberOfRepeat;
        private int remaining;
        private float initialDelay;
        private float repeateRate;
        private int startFrame;
        private List<Func<IEnumerator?>>.Enumerator steps;

        private enum Phase
        {
            Waiting,
            PassStart,
            Steps,
            PassEnd,
            Ended,
        }

        /// <summary>Neither begun nor under way.</summary>
        public bool IsFree => phase == Phase.Ended;

        public object? Current { get; private set; }

        public void Begin(int repeats, float delay, float rate)
        {
            (numberOfRepeat, initialDelay, repeateRate) = (repeats, delay, rate);
            phase = Phase.Waiting;
            Current = null;
        }

        public bool MoveNext()
        {
            if (phase == Phase.Ended) return false;

            try
            {
                if (Advance()) return true;
            }
            catch
            {
                End();
                throw;
            }

            End();
            return false;
        }

        public void Reset() => throw new NotSupportedException("A run is begun by its sequence.");

        /// <summary>A run that is stopped ends here.</summary>
        public void Dispose() => End();

        /// <summary>Moves to the next wait, which it leaves in <see cref="Current"/>; false at the end of the run.</summary>
        private bool Advance()
        {
            while (true)
            {
                switch (phase)
                {
                    case Phase.Waiting:
                        sequence.IsRunning = true;
                        remaining = numberOfRepeat;
                        phase = Phase.PassStart;
                        if (initialDelay > 0) return Wait(WaitFor.Seconds(initialDelay));
                        break;
                    case Phase.PassStart:
                        startFrame = Time.Frame;
                        steps = sequence._registeredCoroutines.GetEnumerator();
                        phase = Phase.Steps;
                        break;
                    case Phase.Steps:
                        if (steps.MoveNext() && !sequence._stopNow) return Wait(steps.Current());
                        phase = Phase.PassEnd;
                        break;
                    default:
                        if (sequence._stop || sequence._stopNow || (numberOfRepeat != Endless && remaining-- <= 1)) return false;

                        phase = Phase.PassStart;
                        if (repeateRate > 0) return Wait(WaitFor.Seconds(repeateRate));

                        // Endless passes that take no time, such as over a routine already spent, would freeze the game.
                        if (numberOfRepeat == Endless && Time.Frame == startFrame) return Wait(null);
                        break;
                }
            }
        }

        private bool Wait(IEnumerator? wait)
        {
            Current = wait;
            return true;
        }

        private void End()
        {
            if (phase == Phase.Ended) return;

            // A run that never began never ran, so it changes nothing.
            if (phase != Phase.Waiting) sequence.IsRunning = false;
            phase = Phase.Ended;
            Current = null;
            steps = default;
        }
    }
}
