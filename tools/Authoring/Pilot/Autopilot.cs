namespace Vinehop.Authoring;

/// <summary>Plays one figure from what it sees, as a practised player would.</summary>
/// <param name="timingError">The standard deviation, in seconds, by which each press and release misses its moment.</param>
public sealed class Autopilot(PlayerController figure, float timingError, Random random) : IHands
{
    /// <summary>Seconds between two looks at the level.</summary>
    private const float Glance = 0.3f;

    /// <summary>A move that is due this soon is no longer thought over.</summary>
    private const float Commitment = 0.15f;

    private const float QuickestHands = 0.1f;

    /// <summary>Seconds without progress before letting go, and then seconds with the hands off.</summary>
    private const float Persistence = 6, Resignation = 3;

    private readonly Sight sight = new(figure);
    private float lastAction = float.NegativeInfinity;
    private float lastKick = float.NegativeInfinity;
    private float nextLook;
    private float due = float.PositiveInfinity;
    private float miss;
    private float furthest = float.NegativeInfinity;
    private float lastProgress;

    public void Steer()
    {
        float now = Time.Game;
        if (!figure.canGrap || figure.finished)
        {
            App.Current.Input.Release(IHands.Thumb);
            return;
        }

        sight.Track();
        if (HasGivenUp(now))
        {
            App.Current.Input.Release(IHands.Thumb);
            due = float.PositiveInfinity;
            return;
        }

        if (now >= nextLook && due - now > Commitment) Plan(now);
        if (now >= due + miss && now - lastAction >= QuickestHands) Act(now);
    }

    /// <summary>A player who gets nowhere lets go to start over, and plays on if the figure survives that.</summary>
    private bool HasGivenUp(float now)
    {
        float x = figure.Transform.Position.X;
        if (x > furthest + 1 || now - lastProgress > Persistence + Resignation) (furthest, lastProgress) = (x, now);
        return now - lastProgress > Persistence;
    }

    private void Plan(float now)
    {
        var position = figure.Transform.Position2D;
        sight.Look();
        var hook = sight.HeldHook;
        due = now + Planner.BestDelay(sight, slack: timingError, now: new Guess
        {
            Position = position,
            Velocity = figure.Velocity,
            Hook = hook,
            RopeLength = Vector2.Distance(position, hook?.Position ?? position),
            SinceKick = now - lastKick,
        });
        nextLook = now + Glance;
    }

    private void Act(float now)
    {
        if (!Input.PointerDown)
        {
            App.Current.Input.Press(IHands.Thumb);
        }
        else
        {
            App.Current.Input.Release(IHands.Thumb);
            if (now - lastKick > figure.ropeImpulseCooldown) lastKick = now;
        }

        // The next look comes once the game has taken this move in.
        (lastAction, nextLook, due) = (now, now + QuickestHands / 2, float.PositiveInfinity);
        miss = timingError * NextNormal();
    }

    private float NextNormal() =>
        MathF.Sqrt(-2 * MathF.Log(1 - random.NextSingle())) * MathF.Cos(MathF.Tau * random.NextSingle());
}
