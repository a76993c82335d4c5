namespace Vinehop.Engine;

/// <summary>The app's real, game and physics clocks, and the timers that run on the real one. Times are seconds.</summary>
internal sealed class AppClock(TimeProvider calendar) : TimeProvider
{
    /// <summary>A longer frame slows the game down instead of making it jump.</summary>
    private const double LongestFrame = 0.1;

    /// <summary>Bounds the work of one frame when the step length has been made tiny.</summary>
    private const int MostStepsPerFrame = 64;

    /// <summary>Keeps rounding from putting a step off to the next frame.</summary>
    private const double Tolerance = 1e-7;

    private readonly List<FrameTimer> timers = [];
    private int stepsThisFrame;

    public double Real { get; private set; }

    public double Game { get; private set; }

    public double Physics { get; private set; }

    public float RealDelta { get; private set; }

    public float Delta { get; private set; }

    public int Frame { get; private set; }

    public float Scale { get; set; } = 1;

    public float PhysicsStep { get; set; } = Time.DefaultPhysicsStep;

    /// <summary>How far the frame lies between the last physics step and the next, from 0 to 1.</summary>
    public float StepProgress { get; private set; }

    public override TimeZoneInfo LocalTimeZone => calendar.LocalTimeZone;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override DateTimeOffset GetUtcNow() => calendar.GetUtcNow();

    public override long GetTimestamp() => (long)(Real * TimeSpan.TicksPerSecond);

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new FrameTimer(this, callback, state);
        timer.Change(dueTime, period);
        return timer;
    }

    public void BeginFrame(double seconds)
    {
        Frame++;
        Real += seconds;
        RealDelta = (float)Math.Min(seconds, LongestFrame);
        Delta = RealDelta * Scale;
        Game += Delta;
        stepsThisFrame = 0;
    }

    public bool TryBeginPhysicsStep(out float step)
    {
        step = PhysicsStep;
        if (step <= 0)
        {
            // Game time that passes while physics stands still is not made up for later.
            if (Delta > 0) Physics = Game;
            return false;
        }

        if (Physics + step > Game + Tolerance || stepsThisFrame == MostStepsPerFrame)
        {
            StepProgress = (float)Math.Clamp((Game - Physics) / step, 0, 1);
            return false;
        }

        stepsThisFrame++;
        Physics = Math.Min(Physics + step, Game);
        return true;
    }

    public void FireDueTimers()
    {
        while (TakeDueTimer() is { } timer) Guard.Run(timer.Fire);
    }

    private FrameTimer? TakeDueTimer()
    {
        lock (timers)
        {
            FrameTimer? earliest = null;
            foreach (var timer in timers)
            {
                if (timer.Due < (earliest?.Due ?? Real)) earliest = timer;
            }

            if (earliest?.Period > 0) earliest.Due = Real + earliest.Period;
            else if (earliest != null) timers.Remove(earliest);
            return earliest;
        }
    }

    private sealed class FrameTimer(AppClock clock, TimerCallback callback, object? state) : ITimer
    {
        public double Due { get; set; }

        public double Period { get; private set; }

        /// <summary>Made once, so that a periodic timer does not allocate at each tick.</summary>
        public Action Fire { get; } = () => callback(state);

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            lock (clock.timers)
            {
                clock.timers.Remove(this);
                Due = clock.Real + dueTime.TotalSeconds;
                Period = period.TotalSeconds;
                if (dueTime != Timeout.InfiniteTimeSpan) clock.timers.Add(this);
            }

            return true;
        }

        public void Dispose() => Change(Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
