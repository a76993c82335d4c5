namespace Vinehop;

/// <summary>Removes its object's animator once that has had time to play, so that it plays only once.</summary>
public sealed class ChallengeButtonAnimatorDisabler : Component
{
    private const float PlayTime = 4;

    /// <summary>An animation event may name it; the removal is timed from <see cref="OnEnable"/> alone.</summary>
    public void DisableAnimator()
    {
    }

    protected override void OnEnable()
    {
        if (GetComponent<Animator>() is { Enabled: true } animator) animator.After(PlayTime, animator.Destroy);
    }
}
