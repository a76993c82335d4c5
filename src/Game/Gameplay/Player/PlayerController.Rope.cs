namespace Vinehop;

public sealed partial class PlayerController
{
    /// <summary>The rope's sprite is a third of a unit long.</summary>
    private const float RopeScalePerUnit = 3;

    public Transform ropeSprite = null!;

    /// <summary>Whether letting go gives an upward kick.</summary>
    public bool ropeImpulseActive = true;

    public float ropeImpulseForce = 0.05f;

    /// <summary>Seconds between two kicks.</summary>
    public float ropeImpulseCooldown = 0.5f;

    private readonly List<Target> targets = [];
    private SpringJoint joint = null!;
    private float lastImpulse;

    /// <summary>The hook that a press would take.</summary>
    public Target? closestTarget { get; private set; }

    public Target? hookedTarget { get; private set; }

    public bool IsHooked => hookedTarget != null;

    /// <summary>What the figure hangs from, if anything.</summary>
    public Body? HookedBody => balancingHook ?? hookedTarget.OrNull()?.rb;

    public void AddTarget(Target target) => targets.Add(target);

    /// <summary>Throws the rope to the closest hook, at the length that it takes to reach it.</summary>
    public void Grab()
    {
        if ((balancingHook ?? closestTarget.OrNull()?.rb) is not { } hook) return;

        joint.ConnectedBody = hook;
        joint.AutoDistance = false;
        joint.Distance = Vector2.Distance(Transform.Position2D, hook.Transform.Position2D) - joint.Anchor.Length();
        joint.Enabled = true;
        ropeSprite.SceneObject.SetActive(true);

        if (isReal) TakeClosestTarget();
        DrawRope();
        animationController.SetState(PlayerState.Hook, force: false);
    }

    /// <summary>Lets go of the rope, with an upward kick unless one was given a moment ago.</summary>
    public void Ungrab()
    {
        if (!IsHooked) return;

        DetachRope();
        KickUpwards();
        animationController.SetState(PlayerState.Roll, force: false);
    }

    /// <summary>Lays the rope's sprite from the figure's hands to its hook, if it has one.</summary>
    internal void StretchRope()
    {
        if (HookedBody is not { } hook) return;

        var end = hook.Transform.Position2D;
        ropeSprite.Up = end - Transform.Position2D;
        var hands = Transform.Position2D + ropeSprite.Up * joint.Anchor.Y * Transform.LocalScale.Y;
        ropeSprite.Position2D = (hands + end) / 2;
        ropeSprite.LocalScale = new Vector3(ropeSprite.LocalScale.X, RopeScalePerUnit * Vector2.Distance(hands, end), 1);
    }

    private void TakeClosestTarget()
    {
        // A release over a button or the pause screen is not seen, so the rope can still be on another hook.
        if (hookedTarget != closestTarget) hookedTarget?.MarkNormal(force: false);

        hookedTarget = closestTarget!;
        hookedTarget.MarkAsHooked();
        hookedTarget.GetComponent<TargetMover>()?.OnHooked();
    }

    private void DetachRope()
    {
        joint.ConnectedBody = null;
        joint.Enabled = false;
        ropeSprite.SceneObject.SetActive(false);
        ropeSprite.LocalScale = ropeSprite.LocalScale with { Y = 0 };

        hookedTarget!.MarkNormal(force: false);
        hookedTarget = null;
        closestTarget?.MarkAsClosest();
    }

    private void KickUpwards()
    {
        if (!ropeImpulseActive || Time.Game - lastImpulse <= ropeImpulseCooldown) return;

        lastImpulse = Time.Game;
        body.AddImpulse(Vector2.UnitY * ropeImpulseForce);
    }

    private void RefreshClosestTarget()
    {
        var best = FindClosestTarget();
        if (closestTarget != best && closestTarget != hookedTarget) closestTarget.OrNull()?.MarkNormal(force: false);

        closestTarget = best;
        if (best != hookedTarget) best?.MarkAsClosest();
    }

    private Target? FindClosestTarget()
    {
        var position = Transform.Position2D;
        (Target? Target, float Distance) best = (null, float.MaxValue);
        foreach (var target in targets)
        {
            float distance = Vector2.DistanceSquared(position, target.Transform.Position2D);
            if (distance < best.Distance && target.Exists()) best = (target, distance);
        }

        return best.Target;
    }

    /// <summary>Turns the figure towards its hook and stretches the rope.</summary>
    private void DrawRope()
    {
        if (!ropeSprite.SceneObject.ActiveSelf || HookedBody is not { } hook) return;

        Transform.Up = hook.Transform.Position2D - Transform.Position2D;
        StretchRope();
    }
}
