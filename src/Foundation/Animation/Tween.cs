/*
 * Builds lazy routines: each Of overload supplies a formula for its value type, and Run drives it
 * with eased progress. Nothing happens until the routine is first advanced, which is also when its
 * clock starts. A routine abandoned midway reports neither the target nor done.
 */
using System.Collections;
using static Korvex.Services.GameTools.Easings;

namespace Vinehop.Foundation;

/// <summary>Routines that report a value every frame as it moves over real time, ending on exactly the target.</summary>
internal static class Tween
{
    /// <summary>
    /// Widening target to float before subtracting avoids int overflow. The cast cuts towards zero:
    /// from 0 to 10, a part of 0.59 gives 5.
    /// </summary>
    public static IEnumerator Of(int start, int target, float duration, Action<int> step, Action? done, EasingFunctions easing) =>
        Run(part => (int)(start + part * ((float)target - start)), target, duration, step, done, easing);

    public static IEnumerator Of(
        float start, float target, float duration, Action<float> step, Action? done, EasingFunctions easing) =>
        Run(part => start + part * (target - start), target, duration, step, done, easing);

    public static IEnumerator Of(
        Vector2 start, Vector2 target, float duration, Action<Vector2> step, Action? done, EasingFunctions easing) =>
        Run(part => start + part * (target - start), target, duration, step, done, easing);

    public static IEnumerator Of(
        Vector3 start, Vector3 target, float duration, Action<Vector3> step, Action? done, EasingFunctions easing) =>
        Run(part => start + part * (target - start), target, duration, step, done, easing);

    private static IEnumerator Run<T>(
        Func<float, T> valueAt, T target, float duration, Action<T> step, Action? done, EasingFunctions easing)
    {
        float startTime = Time.Real;
        // A duration of 0 or less skips the loop, so target and done follow at once.
        for (float elapsed = 0; elapsed < duration; elapsed = Time.Real - startTime)
        {
            step(valueAt(Interpolate(elapsed / duration, easing)));
            yield return null;
        }

        step(target);
        done?.Invoke();
    }
}
