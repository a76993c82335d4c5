namespace Vinehop.Authoring;

/// <summary>How a level fared against presses that know nothing of it. None may leave the figure held, or one hold win.</summary>
/// <param name="Held">The presses after which the figure neither finished nor died, and where it was.</param>
/// <param name="WonByHolding">The single holds that finished the level.</param>
internal sealed record PressTrial(
    Level Level, int Attempts, int Finishes, (Presses Presses, Vector2 Spot)[] Held, Presses[] WonByHolding)
{
    public const string Heading = "Level          Presses  Finished  One hold wins  Held";

    /// <summary>Only the first lessons may be won by holding on and letting go once.</summary>
    private const int LessonLevels = 2;

    private bool MayBeWonByHolding => Level.IsNumberedNormal && Level.Number <= LessonLevels;

    public static PressTrial Of(Level level)
    {
        using var game = level.NewGame();
        var presses = Presses.For(level);
        int next = 0;
        var tried = presses.Zip(level.Attempts(game, figure => new Presser(figure, presses[next++]))).ToList();
        return new PressTrial(
            level,
            tried.Count,
            tried.Count(pair => pair.Second.Finished),
            [.. tried.Where(pair => pair.Second.Outcome == Outcome.Stuck).Select(pair => (pair.First, pair.Second.Path[^1]))],
            [.. tried.Where(pair => pair.First.IsSingleHold && pair.Second.Finished).Select(pair => pair.First)]);
    }

    public IEnumerable<string> Problems()
    {
        if (Held.Length > 0)
        {
            var where = Held.Select(held => $"{held.Presses} at {Trial.Spot(held.Spot)}");
            yield return $"{Level} holds the figure, neither finished nor dead, after {string.Join(", ", where)}.";
        }

        if (WonByHolding.Length > 0 && !MayBeWonByHolding)
            yield return $"{Level} is finished by {string.Join(", ", WonByHolding.AsEnumerable())}, and should ask for more.";
    }

    public override string ToString() =>
        $"{Level,-14}{Attempts,8}{Finishes,10}{WonByHolding.Length,15}{Held.Length,6}";
}
