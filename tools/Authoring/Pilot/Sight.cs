namespace Vinehop.Authoring;

/// <summary>What the autopilot sees around the figure, and its rough idea of how the figure will move through it.</summary>
internal sealed class Sight(PlayerController figure)
{
    /// <summary>Seconds per imagined step.</summary>
    public const float Step = 1 / 40f;

    private const float Behind = 10;
    private const float Ahead = 20;
    private const float Abyss = -10;

    private readonly float gravity = Body.Gravity * figure.Require<Body>().GravityScale;
    private readonly float kick = figure.ropeImpulseForce / figure.Require<Body>().Mass;
    private readonly float finishX = Scenes.Find(LevelObjects.ForceFinish)?.Transform.Position.X ?? float.MaxValue;
    private readonly List<Target> allHooks = Scenes.FindAll<Target>();
    private readonly List<Vector2> hooks = [];
    private readonly List<Obstacle> allObstacles =
    [
        .. Scenes.FindAll<Collider>()
            .Where(collider => !collider.IsTrigger && collider.Body == null)
            .Select(collider => Obstacle.Of(collider, figure.Require<CircleCollider>())),
    ];

    private Obstacle[] obstacles = [];

    /// <summary>Looks again. Moving hooks are taken to stay where they are now, and balls are not foreseen.</summary>
    public void Look()
    {
        float x = figure.Transform.Position.X;
        hooks.Clear();
        hooks.AddRange(allHooks.Select(hook => hook.Transform.Position2D).Where(hook => IsInView(hook.X, 0)));
        if (figure.closestTarget is { } closest && hooks.Count == 0) hooks.Add(closest.Transform.Position2D);
        obstacles = [.. allObstacles.Where(obstacle => IsInView(obstacle.Center.X, obstacle.Reach.X))];

        bool IsInView(float center, float reach) => center + reach > x - Behind && center - reach < x + Ahead;
    }

    /// <summary>The height that the figure's speed and height together could reach.</summary>
    public float Energy(in Guess guess) => guess.Position.Y + guess.Velocity.LengthSquared() / (2 * gravity);

    public Vector2 ClosestHook(Vector2 position)
    {
        (Vector2 Hook, float Distance) best = (position, float.MaxValue);
        foreach (var hook in hooks)
        {
            float distance = Vector2.DistanceSquared(hook, position);
            if (distance < best.Distance) best = (hook, distance);
        }

        return best.Hook;
    }

    /// <summary>Presses when free, lets go when hooked.</summary>
    public void Act(ref Guess guess)
    {
        guess.SinceAction = 0;
        if (guess.Hook == null)
        {
            guess.Hook = ClosestHook(guess.Position);
            guess.RopeLength = Vector2.Distance(guess.Hook.Value, guess.Position);
            return;
        }

        guess.Hook = null;
        if (guess.SinceKick <= figure.ropeImpulseCooldown) return;

        guess.SinceKick = 0;
        guess.Velocity.Y += kick;
    }

    public void Advance(ref Guess guess)
    {
        guess.SinceKick += Step;
        guess.SinceAction += Step;
        guess.Velocity.Y -= gravity * Step;
        if (guess.Hook is { } hook) Swing(ref guess, hook);
        else guess.Position += guess.Velocity * Step;

        foreach (ref readonly var obstacle in obstacles.AsSpan())
        {
            if (obstacle.Holds(guess.Position, out var normal, out float depth)) Bounce(ref guess, obstacle, normal, depth);
        }

        if (guess.Position.X > finishX && guess.Position.Y > -4) guess.Outcome = Outcome.Finished;
        if (guess.Hook == null && guess.Position.Y < Abyss) guess.Outcome = Outcome.Died;
    }

    private static void Swing(ref Guess guess, Vector2 hook)
    {
        var outwards = (guess.Position - hook).Normalized();
        guess.Velocity -= outwards * Vector2.Dot(guess.Velocity, outwards);
        guess.Position = hook + (guess.Position + guess.Velocity * Step - hook).Normalized() * guess.RopeLength;
    }

    private static void Bounce(ref Guess guess, in Obstacle obstacle, Vector2 normal, float depth)
    {
        guess.Position += normal * depth;
        float approach = Math.Min(Vector2.Dot(guess.Velocity, normal), 0);
        guess.Velocity = obstacle.Throw ?? guess.Velocity - normal * approach * (1 + obstacle.Bounciness);
        if (obstacle.IsFinish && normal.Y > 0) guess.Outcome = Outcome.Finished;
    }
}
