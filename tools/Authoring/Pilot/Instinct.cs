namespace Vinehop.Authoring;

/// <summary>A rule of thumb for playing on, by which the planner judges where a move leads.</summary>
/// <param name="ReleaseSlope">Lets go once the swing climbs this steeply.</param>
/// <param name="GrabFall">Takes a hook ahead once it is falling this fast.</param>
internal readonly record struct Instinct(float ReleaseSlope, float GrabFall)
{
    private const float QuickestHands = 0.2f;
    private const float DangerHeight = -7.5f;

    public static Instinct[] All { get; } = [new(0.25f, 1), new(0.7f, 4), new(0.5f, float.PositiveInfinity)];

    public bool WouldAct(in Guess guess, Sight sight)
    {
        if (guess.SinceAction < QuickestHands) return false;

        var (position, velocity) = (guess.Position, guess.Velocity);
        if (guess.Hook != null) return velocity.X > 0 && velocity.Y > velocity.X * ReleaseSlope;
        if (position.Y < DangerHeight) return velocity.Y < 0;
        if (-velocity.Y < GrabFall) return false;

        var toHook = sight.ClosestHook(guess).Position - position;
        return toHook.X > 0.5f && toHook.Y > 0;
    }
}
