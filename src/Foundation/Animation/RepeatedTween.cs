using System.Collections;
using Korvex.Tools.Orvel;
using static Korvex.Services.GameTools.Easings;

namespace Vinehop.Foundation;

/// <summary>
/// A tween of one value, as <see cref="Extensions.CountTo(float, float, float, Action{float}, Action?, EasingFunctions)"/>
/// runs it, that is started often: each run that begins after the last has ended goes in the same steps and routine.
/// </summary>
public sealed class RepeatedTween(Action<float> step) : IEnumerator, IDisposable
{
    private Routine? routine;
    private bool running;
    private float start;
    private float target;
    private float duration;
    private float startTime;
    private EasingFunctions easing;

    object? IEnumerator.Current => null;

    /// <summary>Reports the start now and then every frame, over real time; alongside a run under way, in a tween of its own.</summary>
    public void Start(float from, float to, float seconds, EasingFunctions ease)
    {
        if (running)
        {
            Extensions.CountTo(from, to, seconds, step, null, ease);
            return;
        }

        (start, target, duration, easing) = (from, to, seconds, ease);
        startTime = Time.Real;
        running = true;
        routine = MainThreadExecutor.Host.StartRoutine(this, routine);
    }

    public bool MoveNext()
    {
        if (!running) return false;

        float elapsed = Time.Real - startTime;
        if (elapsed < duration)
        {
            step(start + Interpolate(elapsed / duration, easing) * (target - start));
            return true;
        }

        running = false;
        step(target);
        return false;
    }

    public void Reset() => throw new NotSupportedException("A run is begun by Start.");

    /// <summary>A run that is stopped ends here.</summary>
    public void Dispose() => running = false;
}
