using System.Collections;

namespace Vinehop.Foundation;

/// <summary>Keeps track of the animated warning about the environment.</summary>
public static class EnvironmentChecker
{
    private const float ShowDelay = 1;

    /// <summary>The warning created last, while it exists.</summary>
    public static EnvironmentCheckerBehaviour? environmentCheckerBehaviour
    {
        get => App.State<State>().Warning.OrNull();
        set => App.State<State>().Warning = value;
    }

    internal static IEnumerator DisplayWarning()
    {
        yield return WaitFor.RealSeconds(ShowDelay);
        environmentCheckerBehaviour?.animator?.SetTrigger("Show");
    }

    private sealed class State
    {
        public EnvironmentCheckerBehaviour? Warning;
    }
}
