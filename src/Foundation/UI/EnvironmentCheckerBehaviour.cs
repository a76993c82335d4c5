using Korvex.Services.DevTools;

namespace Vinehop.Foundation;

/// <summary>A warning that registers with the <see cref="EnvironmentChecker"/> and shows itself a second later.</summary>
public sealed class EnvironmentCheckerBehaviour : Component
{
    /// <summary>Seconds for the closing animation.</summary>
    private const float CloseDuration = 1;

    /// <summary>Has the triggers "Show" and "Close".</summary>
    public Animator? animator;

    /// <summary>Closes the registered warning and then destroys it.</summary>
    public void OnClose()
    {
        if (EnvironmentChecker.environmentCheckerBehaviour is not { } warning) return;

        warning.animator?.SetTrigger("Close");
        Sequence.Run(warning.SceneObject.Destroy, CloseDuration);
    }

    protected override void OnCreate()
    {
        EnvironmentChecker.environmentCheckerBehaviour = this;
        StartRoutine(EnvironmentChecker.DisplayWarning());
    }
}
