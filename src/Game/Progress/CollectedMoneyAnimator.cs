using Korvex.Services.GameTools;
using Korvex.Tools.Extensions;

namespace Vinehop;

/// <summary>Sends a stream of medals flying from where they were won to the counter.</summary>
public class CollectedMoneyAnimator : Component
{
    /// <summary>One flying sprite; it carries an <see cref="EasingTransition"/>.</summary>
    public SceneObject? prefab;

    public int count;

    /// <summary>Seconds over which the sprites' starts are spread.</summary>
    public float totalDuration;

    public Easings.EasingFunctions easingRadius;
    public float minRadius;
    public float maxRadius;
    public float radiusDuration;
    public Easings.EasingFunctions easingMove;
    public float moveDuration;

    /// <param name="overrideCount">Unless negative, the number of sprites for this and later calls.</param>
    public void Animate(Vector3 startingPos, Vector3 targetPos, int overrideCount = -1)
    {
        if (overrideCount >= 0) count = overrideCount;

        for (int i = 0; i < count; i++) Launch(startingPos with { Z = 0 }, targetPos, totalDuration * i / count);
    }

    // Sprites caught in mid-flight when the screen closed must not fly on when it opens again.
    protected override void OnEnable() => Transform.ForAllChildren(child => child.SceneObject.Destroy());

    private void Launch(Vector3 start, Vector3 target, float delay)
    {
        if (prefab?.Instantiate(start, Quaternion.Identity, Transform).GetComponent<EasingTransition>() is not { } flight) return;

        flight.delayToStart = delay;
        flight.minRadius = minRadius;
        flight.maxRadius = maxRadius;
        flight.radiusDuration = radiusDuration;
        flight.moveDuration = moveDuration;
        flight.easingMove = easingMove;
        flight.easingRadius = easingRadius;
        flight.startingPos = start;
        flight.targetPos = target;
    }
}
