namespace Vinehop.Engine;

/// <summary>The current app's clocks, in seconds. They move once a frame.</summary>
public static class Time
{
    public const float DefaultPhysicsStep = 0.02f;

    /// <summary>Game time of this frame; it follows <see cref="Scale"/>.</summary>
    public static float Game => (float)App.Current.Clock.Game;

    /// <summary>Game time since the previous frame.</summary>
    public static float Delta => App.Current.Clock.Delta;

    /// <summary>Real time since the app started, time spent paused included.</summary>
    public static float Real => (float)App.Current.Clock.Real;

    /// <summary>Real time since the previous frame; a long frame is clamped.</summary>
    public static float RealDelta => App.Current.Clock.RealDelta;

    /// <summary>Game time of the last physics step; never ahead of <see cref="Game"/>.</summary>
    public static float Physics => (float)App.Current.Clock.Physics;

    public static int Frame => App.Current.Clock.Frame;

    /// <summary>Game seconds per real second, from the next frame on.</summary>
    public static float Scale
    {
        get => App.Current.Clock.Scale;
        set => App.Current.Clock.Scale = Math.Max(0, value);
    }

    /// <summary>Game time between two physics steps; 0 stops physics.</summary>
    public static float PhysicsStep
    {
        get => App.Current.Clock.PhysicsStep;
        set => App.Current.Clock.PhysicsStep = Math.Max(0, value);
    }

    /// <summary>The wall clock and time zone. Give it to <c>Task.Delay</c>: its timers fire on the main thread.</summary>
    public static TimeProvider Clock => App.Current.Clock;

    public static DateTimeOffset UtcNow => Clock.GetUtcNow();
}
