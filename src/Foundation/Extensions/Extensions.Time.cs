using Korvex.Tools.Orvel;
using Pellux.Tools.Extensions;
using static Korvex.Services.GameTools.Easings;

namespace Vinehop.Foundation;

public static partial class Extensions
{
    /// <summary>Seconds of game time per physics step at normal speed.</summary>
    private const float NormalPhysicsStep = 0.02f;

    /// <summary>Scales game time, and the physics step with it so that slow motion stays smooth.</summary>
    public static void SetTimeScale(float s)
    {
        // Game time would stay not a number, or infinite, for the rest of the run, whatever scale came after.
        if (!float.IsFinite(s))
        {
            PlatformLog.Error($"A time scale of {s} is no number of game seconds a second; it stays {Time.Scale}");
            return;
        }

        Time.Scale = s;
        Time.PhysicsStep = NormalPhysicsStep * s;
    }

    /// <summary>Reports a value now and then every frame, over real time. The tween outlives whoever started it.</summary>
    public static void CountTo(
        int start, int target, float duration, Action<int> step, Action? done = null, EasingFunctions easing = default) =>
        MainThreadExecutor.Host.StartRoutine(Tween.Of(start, target, duration, step, done, easing));

    /// <inheritdoc cref="CountTo(int, int, float, Action{int}, Action?, EasingFunctions)"/>
    public static void CountTo(
        float start, float target, float duration, Action<float> step, Action? done = null, EasingFunctions easing = default) =>
        MainThreadExecutor.Host.StartRoutine(Tween.Of(start, target, duration, step, done, easing));

    /// <inheritdoc cref="CountTo(int, int, float, Action{int}, Action?, EasingFunctions)"/>
    public static void MoveTo(
        Vector2 start, Vector2 target, float duration, Action<Vector2> step,
        Action? done = null, EasingFunctions easing = default) =>
        MainThreadExecutor.Host.StartRoutine(Tween.Of(start, target, duration, step, done, easing));

    /// <inheritdoc cref="CountTo(int, int, float, Action{int}, Action?, EasingFunctions)"/>
    public static void MoveTo(
        Vector3 start, Vector3 target, float duration, Action<Vector3> step,
        Action? done = null, EasingFunctions easing = default) =>
        MainThreadExecutor.Host.StartRoutine(Tween.Of(start, target, duration, step, done, easing));

    /// <inheritdoc cref="BehaviourExtensions.ExecuteWithDelay"/>
    public static void ExecuteWithDelay(Component component, float delay, Action action, bool usesRealTime = false) =>
        component.ExecuteWithDelay(delay, action, usesRealTime);

    /// <inheritdoc cref="BehaviourExtensions.Wait"/>
    public static void Wait(Component component, Func<bool> condition, Action action) => component.Wait(condition, action);
}
