using System.Collections;

namespace Vinehop.Engine;

/// <summary>Waits that a <see cref="Routine"/> can yield.</summary>
public static class WaitFor
{
    /// <summary>Absorbs the rounding of summed frame lengths, so that 30 frames of 1/60 s are half a second.</summary>
    private const double Tolerance = 1e-6;

    /// <summary>Game time, and at least one frame.</summary>
    public static IEnumerator Seconds(float seconds) => Elapse(seconds, static clock => clock.Game);

    /// <summary>Real time, and at least one frame.</summary>
    public static IEnumerator RealSeconds(float seconds) => Elapse(seconds, static clock => clock.Real);

    public static IEnumerator Frames(int count)
    {
        for (int i = 0; i < count; i++) yield return null;
    }

    /// <summary>Tests the condition at once, then once a frame.</summary>
    public static IEnumerator Condition(Func<bool> condition)
    {
        while (!condition()) yield return null;
    }

    private static IEnumerator Elapse(float seconds, Func<AppClock, double> read)
    {
        var clock = App.Current.Clock;
        double end = read(clock) + seconds - Tolerance;
        do yield return null;
        while (read(clock) < end);
    }
}
