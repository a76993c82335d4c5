using System.Collections;

namespace Vinehop.Engine;

/// <summary>
/// A wait of so many seconds, of game or real time, and at least one frame. A routine gives it back to its app once done
/// with it, since waits begin many times a level: each is for one yield.
/// </summary>
internal sealed class TimedWait : IEnumerator
{
    /// <summary>Absorbs the rounding of summed frame lengths, so that 30 frames of 1/60 s are half a second.</summary>
    private const double Tolerance = 1e-6;

    private AppClock clock = null!;
    private float seconds;
    private bool isReal;
    private bool hasBegun;
    private bool isFree;
    private double end;

    public object? Current => null;

    private static Stack<TimedWait> Free => App.State<Stack<TimedWait>>();

    public static TimedWait Take(float seconds, bool isReal)
    {
        var wait = Free.TryPop(out var free) ? free : new TimedWait();
        (wait.clock, wait.seconds, wait.isReal, wait.hasBegun, wait.isFree) = (App.Current.Clock, seconds, isReal, false, false);
        return wait;
    }

    /// <summary>The first step begins the wait and takes a frame; the wait ends at the first step after its time.</summary>
    public bool MoveNext()
    {
        if (hasBegun) return Now() < end;

        hasBegun = true;
        end = Now() + seconds - Tolerance;
        return true;
    }

    public void Reset() => throw new NotSupportedException("A wait is for one yield.");

    public void GiveBack()
    {
        if (isFree) return;

        isFree = true;
        clock = null!;
        Free.Push(this);
    }

    private double Now() => isReal ? clock.Real : clock.Game;
}
