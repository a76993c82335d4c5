/*
 * Keeps the image hidden until the burst, then chains two eased moves: from startingPos to a
 * random point around it, and on to targetPos, where the object destroys itself. OnStart reads the
 * public fields, so they must be filled before it runs.
 */
using Vinehop.Foundation;
using static Korvex.Services.GameTools.Easings;

namespace Vinehop;

/// <summary>A collected item that bursts out of one point, flies to another and is gone.</summary>
public sealed class EasingTransition : Component
{
    public Vector3 startingPos;
    public Vector3 targetPos;

    /// <summary>Seconds of game time; the flight itself is in real time.</summary>
    public float delayToStart;

    public EasingFunctions easingRadius;
    public EasingFunctions easingMove;
    public float minRadius;
    public float maxRadius;
    public float radiusDuration;
    public float moveDuration;

    private Vector3 radiusPos;
    private Image img = null!;

    protected override void OnCreate()
    {
        img = Require<Image>();
        img.Enabled = false;
    }

    protected override void OnStart()
    {
        Transform.Position = startingPos;
        // Normalised so that the radius range alone sets the distance: a draw of (0.3, 0.4)
        // becomes (0.6, 0.8), and a radius of 10 then lands (6, 8) from the start.
        var direction = new Vector2(Chance.Range(-1f, 1f), Chance.Range(-1f, 1f)).Normalized();
        radiusPos = startingPos + direction.WithZ(0) * Chance.Range(minRadius, maxRadius);

        if (delayToStart > 0) this.After(delayToStart, BurstOut);
        else BurstOut();
    }

    private void BurstOut()
    {
        img.Enabled = true;
        Extensions.MoveTo(startingPos, radiusPos, radiusDuration, MoveTo, FlyToTarget, easingRadius);
    }

    private void FlyToTarget() => Extensions.MoveTo(radiusPos, targetPos, moveDuration, MoveTo, SceneObject.Destroy, easingMove);

    /// <summary>
    /// A step that arrives once the transform is gone is skipped.
    /// </summary>
    private void MoveTo(Vector3 position) => Transform.OrNull()?.Position = position;
}
