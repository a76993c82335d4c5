/*
 * Gives the planner a simplified world to imagine in. Track notes on each call how far every hook
 * has moved, and Look turns the hooks and obstacles near the figure into the lists that guesses
 * are tested against. Act and Advance then change only the Guess they are given, so many futures
 * can start from one look. Track must run before the first Look, which reads a track for every
 * hook.
 */
using System.Runtime.InteropServices;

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
    private readonly Rect finishLine = Scenes.Find(LevelObjects.ForceFinish)!.Require<SpriteRenderer>().Bounds!.Value;
    private readonly List<Target> allHooks = Scenes.FindAll<Target>();
    private readonly List<Anchor> hooks = [];
    /// <summary>
    /// Gathered once, so obstacles are taken to stand still. Obstacle.Of casts whatever is not a
    /// box to a capsule, so a solid collider of another shape would throw here.
    /// </summary>
    private readonly List<Obstacle> allObstacles =
    [
        .. Scenes.FindAll<Collider>()
            .Where(collider => !collider.IsTrigger && collider.Body == null)
            .Select(collider => Obstacle.Of(collider, figure.Require<CircleCollider>())),
    ];

    private readonly List<Obstacle> obstacles = [];
    private readonly Dictionary<Target, (Vector2 Position, Vector2 Drift)> tracks = [];

    /// <summary>The hook that the rope was on at the last look.</summary>
    public Anchor? HeldHook { get; private set; }

    /// <summary>Follows the hooks from one frame to the next, to see which way they move.</summary>
    public void Track()
    {
        foreach (var hook in allHooks)
        {
            var position = hook.Transform.Position2D;
            // A hook met for the first time gets no drift, which Anchor.Of reads as standing still
            // or waiting.
            tracks[hook] = (position, tracks.TryGetValue(hook, out var last) ? position - last.Position : default);
        }
    }

    /// <summary>Looks again. Balls are not foreseen.</summary>
    public void Look()
    {
        float x = figure.Transform.Position.X;
        hooks.Clear();
        HeldHook = null;
        foreach (var hook in allHooks)
        {
            var (position, drift) = tracks[hook];
            if (IsInView(position.X, 0) || hook == figure.closestTarget) hooks.Add(Anchor.Of(hook, drift));
            // The rope already has this hook, so a waiting one is taken to be on its way.
            if (hook == figure.hookedTarget) HeldHook = Anchor.Of(hook, drift) with { Waits = false };
        }

        obstacles.Clear();
        foreach (var obstacle in allObstacles)
        {
            if (IsInView(obstacle.Center.X, obstacle.Reach.X)) obstacles.Add(obstacle);
        }

        // Measures to the near edge: with the figure at 0, an obstacle centred at 22 with a reach
        // of 3 starts at 19 and is seen.
        bool IsInView(float center, float reach) => center + reach > x - Behind && center - reach < x + Ahead;
    }

    /// <summary>The height that the figure's speed and height together could reach.</summary>
    public float Energy(in Guess guess) => guess.Position.Y + guess.Velocity.LengthSquared() / (2 * gravity);

    /// <summary>
    /// With no hook in the list, returns a still one at the guess's own position, which
    /// Instinct.WouldAct finds too near to grab.
    /// </summary>
    public Anchor ClosestHook(in Guess guess)
    {
        (Anchor Hook, float Distance) best = (new(guess.Position), float.MaxValue);
        foreach (var seen in hooks)
        {
            // Hooks are stored as they were at the look, so each is moved on by the guess's age
            // before it is compared.
            var hook = seen.After(guess.Age);
            float distance = Vector2.DistanceSquared(hook.Position, guess.Position);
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
            guess.Hook = ClosestHook(guess) with { Waits = false };
            guess.RopeLength = Vector2.Distance(guess.Hook.Value.Position, guess.Position);
            return;
        }

        guess.Hook = null;
        // A release within the cooldown still frees the figure, but adds no kick and does not
        // restart the count.
        if (guess.SinceKick <= figure.ropeImpulseCooldown) return;

        guess.SinceKick = 0;
        guess.Velocity.Y += kick;
    }

    public void Advance(ref Guess guess)
    {
        guess.Age += Step;
        guess.SinceKick += Step;
        guess.SinceAction += Step;
        // Speed changes before position, so a free guess at rest already falls by gravity / 1600
        // in its first step.
        guess.Velocity.Y -= gravity * Step;
        if (guess.Hook is { } hook) Swing(ref guess, hook);
        else guess.Position += guess.Velocity * Step;

        foreach (ref readonly var obstacle in CollectionsMarshal.AsSpan(obstacles))
        {
            if (obstacle.Holds(guess.Position, out var normal, out float depth)) Bounce(ref guess, obstacle, normal, depth);
        }

        if (guess.Position.X > finishLine.Min.X && guess.Position.Y > finishLine.Min.Y) guess.Outcome = Outcome.Finished;
        // Only a free figure dies of depth, and this comes last, so it would override a finish in
        // the same step.
        if (guess.Hook == null && guess.Position.Y < Abyss) guess.Outcome = Outcome.Died;
    }

    private static void Swing(ref Guess guess, Anchor hook)
    {
        // Removes the speed along the rope, relative to the hook. Below a still hook, a velocity
        // of (3, -2) becomes (3, 0).
        var outwards = (guess.Position - hook.Position).Normalized();
        guess.Velocity -= outwards * Vector2.Dot(guess.Velocity - hook.Velocity, outwards);
        // The hook moves first, so that the rope is measured from its new place; the guess keeps
        // it for the next step.
        guess.Hook = hook = hook.After(Step);
        var rope = guess.Position + guess.Velocity * Step - hook.Position;
        // The straight step leaves the circle slightly, so the figure is put back at the rope's
        // length.
        guess.Position = hook.Position + rope.Normalized() * guess.RopeLength;
    }

    private static void Bounce(ref Guess guess, in Obstacle obstacle, Vector2 normal, float depth)
    {
        guess.Position += normal * depth;
        // Zero when the figure is already leaving, so it is not turned back. Falling at 4 onto a
        // floor of bounciness 0.5 gives an approach of -4 and a rebound of 2.
        float approach = Math.Min(Vector2.Dot(guess.Velocity, normal), 0);
        guess.Velocity = obstacle.Throw ?? guess.Velocity - normal * approach * (1 + obstacle.Bounciness);
        // Only a push with an upward part counts, so hitting the finish from below or squarely
        // from the side does not end the run.
        if (obstacle.IsFinish && normal.Y > 0) guess.Outcome = Outcome.Finished;
    }
}
