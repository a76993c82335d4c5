using System.Collections;

namespace Vinehop.Engine;

/// <summary>Waits that a <see cref="Routine"/> can yield.</summary>
public static class WaitFor
{
    /// <summary>Game time, and at least one frame. Yield it once: the routine then reuses it.</summary>
    public static IEnumerator Seconds(float seconds) => TimedWait.Take(seconds, isReal: false);

    /// <summary>Real time, and at least one frame. Yield it once: the routine then reuses it.</summary>
    public static IEnumerator RealSeconds(float seconds) => TimedWait.Take(seconds, isReal: true);

    public static IEnumerator Frames(int count)
    {
        for (int i = 0; i < count; i++) yield return null;
    }

    /// <summary>Tests the condition at once, then once a frame.</summary>
    public static IEnumerator Condition(Func<bool> condition)
    {
        while (!condition()) yield return null;
    }
}
