using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Pellux.Tools.Extensions;

/// <summary>Delays and waits run on the component, and end unfinished when its object is destroyed or deactivated.</summary>
public static class BehaviourExtensions
{
    public static bool IsDestroyed([NotNullWhen(false)] this Component? mono) => !mono.Exists() || !mono.SceneObject.Exists();

    /// <summary>Runs the action after the delay in seconds, or before returning when there is none.</summary>
    public static void ExecuteWithDelay(this Component mono, float delay, Action action, bool usesRealTime = false)
    {
        mono.StartRoutine(Delay());

        IEnumerator Delay()
        {
            if (delay > 0) yield return usesRealTime ? WaitFor.RealSeconds(delay) : WaitFor.Seconds(delay);
            action();
        }
    }

    /// <summary>Tests the condition now and then every frame, and runs the action the first time it holds.</summary>
    public static void Wait(this Component mono, Func<bool> f, Action a)
    {
        mono.StartRoutine(Poll());

        IEnumerator Poll()
        {
            while (!f() && !mono.IsDestroyed()) yield return null;
            if (!mono.IsDestroyed()) a();
        }
    }

    /// <summary>Destroys the object at the end of the frame.</summary>
    public static void ForceDestroy(this Component mono, SceneObject go) => go.Destroy();

    public static RectTransform? GetRectTransform(this Component mono) => mono.Transform as RectTransform;
}
