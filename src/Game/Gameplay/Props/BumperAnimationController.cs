namespace Vinehop;

/// <summary>A bumper: it wobbles when hit, and can throw whatever hits it in one fixed way.</summary>
public sealed class BumperAnimationController : Component
{
    public bool overrideBounciness;
    public float bounciness = 1.3f;

    /// <summary>Replaces the velocity of a touching body by what <see cref="forceImpulse"/> gives it.</summary>
    public bool forceBounce;

    /// <summary>In world coordinates, however the bumper is turned.</summary>
    public Vector2 forceImpulse = Vector2.One;

    private Animator animator = null!;

    protected override void OnCreate()
    {
        animator = Require<Animator>();
        if (overrideBounciness && Require<CapsuleCollider>() is { Material: { } shared } capsule)
            capsule.Material = shared.WithBounciness(bounciness);
    }

    protected override void OnCollisionBegin(Collision collision)
    {
        animator.SetTrigger("Bounce");
        if (!forceBounce || collision.Other.Body is not { } body) return;

        body.Velocity = Vector2.Zero;
        body.AddImpulse(forceImpulse);
    }
}
