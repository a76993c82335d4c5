using Korvex.Services.DevTools;
using Korvex.Services.GameTools.Pooling;

namespace Vinehop;

/// <summary>Fires balls along its up direction while the figure is inside its trigger.</summary>
public sealed class CannonBallController : Component
{
    private const float DefaultRate = 5;

    /// <summary>Balls in flight that the set holds without growing in play.</summary>
    private const int BallsInFlight = 16;

    /// <summary>Pushes each ball for one physics step.</summary>
    public float force;

    public float bulletsPerSeconds;
    public CannonBallBullet? obj;

    /// <summary>The balls in flight, and some that have gone back to the pool since the last shot.</summary>
    private readonly HashSet<CannonBallBullet> fired = [];
    private Sequence? fireSeq;

    /// <summary>Cleared when the figure leaves; the run then ends at its next shot, which it does not fire.</summary>
    private bool keepFiring;

    /// <summary>Fires at once and then at the rate; while the last run still waits for its next shot, that run goes on.</summary>
    public void StartShooting()
    {
        keepFiring = true;
        if (fireSeq is { IsRunning: true }) return;

        fireSeq ??= FireSequence();
        fireSeq.RunRepeat(-1, 0, 1 / bulletsPerSeconds);
    }

    public void Fire()
    {
        var ball = PoolingManager.Instance.Spawn(obj!, Transform.Position);
        ball.rb.AddForce(Transform.Up * force);
        fired.RemoveWhere(static gone => !gone.IsSpawned);
        fired.Add(ball);
    }

    protected override void OnValidate()
    {
        if (bulletsPerSeconds <= 0) bulletsPerSeconds = DefaultRate;
    }

    protected override void OnStart()
    {
        // Made while the level loads and kept, so that the figure's first coming in does not allocate.
        if (!obj.Exists())
        {
            SceneObject.Destroy();
            return;
        }

        fireSeq = FireSequence();
        fired.EnsureCapacity(BallsInFlight);
    }

    protected override void OnTriggerBegin(Collider other)
    {
        if (IsFigure(other)) StartShooting();
    }

    protected override void OnTriggerEnd(Collider other)
    {
        if (IsFigure(other)) StopShooting();
    }

    protected override void OnDestroy()
    {
        if (fireSeq is { IsRunning: true }) fireSeq.StopNow();

        // The pool outlives the level, so balls in flight would go on over the menu.
        foreach (var ball in fired.Where(ball => ball.Exists() && ball.IsSpawned)) ball.Despawn();
    }

    private Sequence FireSequence() => Sequence.Create().AddAction(this.Guarded(FireWhileWanted));

    private static bool IsFigure(Collider other) => other.Name.Contains(LevelObjects.Player, StringComparison.Ordinal);

    /// <summary>
    /// Stopping the run at once would leave it waiting out its interval, still running, so that a figure that came back
    /// in the meantime started nothing and stayed in range unshot.
    /// </summary>
    private void StopShooting() => keepFiring = false;

    private void FireWhileWanted()
    {
        if (keepFiring) Fire();
        else fireSeq!.StopNow();
    }
}
