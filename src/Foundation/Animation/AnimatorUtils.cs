using System.Collections;

namespace Korvex.Tools.Extensions;

public static class AnimatorUtils
{
    /// <summary>A routine that plays the state from its start and ends when it has played once or been left.</summary>
    /// <param name="layerIndex">An animator has layer 0 only.</param>
    public static IEnumerator PlayAndWaitAnimationEnd(this Animator animator, string stateName, int layerIndex = 0)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(layerIndex, 0);
        animator.Play(stateName);
        do yield return null;
        while (animator.Exists() && animator.CurrentState == stateName && animator.NormalizedTime < 1);
    }
}
