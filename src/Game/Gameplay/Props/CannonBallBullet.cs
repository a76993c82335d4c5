using Korvex.Services.GameTools.Pooling;

namespace Vinehop;

/// <summary>A cannon's ball. It goes back to the pool once it has flown out of sight.</summary>
public sealed class CannonBallBullet : PoolObject
{
    public Body rb = null!;
    public SpriteRenderer sr = null!;

    /// <summary>Seconds in which a ball that was fired out of sight may still fly into view.</summary>
    public float minTimeToDestroy = 1;

    private float currentTime;

    public override void AfterSpawn()
    {
        currentTime = 0;
        SceneObject.SetActive(true);
        rb.Velocity = Vector2.Zero;
    }

    public override void BeforeDespawn()
    {
        currentTime = 0;
        SceneObject.SetActive(false);
    }

    protected override void OnUpdate()
    {
        currentTime += Time.Delta;
        if (currentTime >= minTimeToDestroy && !sr.IsVisible) Despawn();
    }
}
