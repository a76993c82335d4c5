using Korvex.Services.DevTools;
using Korvex.Services.GameTools;
using Vinehop.Foundation;

namespace Vinehop;

/// <summary>Tweens and delayed steps run on the executor and outlive their object. These forms then do nothing.</summary>
internal static class OwnedSteps
{
    /// <summary>Counts from one value to another in real time.</summary>
    public static void Tween(
        this Component owner, float from, float to, float duration, Easings.EasingFunctions easing, Action<float> step,
        Action? done = null)
    {
        Extensions.CountTo(from, to, duration, Step, done == null ? null : owner.Guarded(done), easing);

        void Step(float value)
        {
            if (owner.Exists()) step(value);
        }
    }

    /// <summary>Runs the action after so many seconds of game time.</summary>
    public static void After(this Component owner, float seconds, Action action) => Sequence.Run(owner.Guarded(action), seconds);

    /// <summary>Runs the action after so many seconds of real time.</summary>
    public static void AfterRealTime(this Component owner, float seconds, Action action) =>
        Sequence.Create().AddRealTimeDelay(seconds).AddAction(owner.Guarded(action)).Run();

    /// <summary>Runs the action one frame from now.</summary>
    public static void NextFrame(this Component owner, Action action) =>
        Sequence.Create().AddFrameDelay(1).AddAction(owner.Guarded(action)).Run();

    /// <summary>The action, made to do nothing once its owner is gone.</summary>
    public static Action Guarded(this Entity owner, Action action) => () =>
    {
        if (owner.Exists()) action();
    };
}
