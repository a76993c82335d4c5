namespace Vinehop.Authoring;

/// <summary>How the autopilot fared on one level, with the timing of a practised player.</summary>
/// <param name="Times">Seconds that each finish took, in ascending order.</param>
/// <param name="Held">Where the attempts that neither finished nor died ended.</param>
internal sealed record Trial(Level Level, int Attempts, float[] Times, Vector2[] Held)
{
    public const string Heading = "Level          Seconds  Finished  Attempts  Stuck";

    private const float TimingError = 0.1f;

    /// <summary>A level that falls short after the usual number of attempts is played on, in case it was bad luck.</summary>
    private const int UsualAttempts = 30, MostAttempts = 200;

    private const int OpeningLevels = 5;
    private const float OpeningShare = 0.8f, NormalShare = 0.05f;
    private const float Shortest = 10, Longest = 40;

    public float Share => (float)Times.Length / Attempts;

    /// <summary>The median length of a finish.</summary>
    public float? Seconds => Times.Length > 0 ? Times[Times.Length / 2] : null;

    private float WantedShare => !Level.IsNumberedNormal ? 0 : Level.Number <= OpeningLevels ? OpeningShare : NormalShare;

    /// <summary>A draw of the endless level is only played until it has been finished once.</summary>
    public static Trial Of(Level level)
    {
        using var game = level.NewGame();
        var trial = new Trial(level, 0, [], []);
        int fewest = level.EndlessSeed == null ? UsualAttempts : 1;
        foreach (var attempt in level.Attempts(game, TimingError).Take(MostAttempts))
        {
            trial = trial.With(attempt);
            if (trial.Attempts >= fewest && !trial.Shortcomings().Any()) break;
        }

        return trial;
    }

    public IEnumerable<string> Problems() => Held.Length > 0
        ? [$"{Level} held the figure, neither finished nor dead, at {string.Join(", ", Held.Select(Spot))}.", .. Shortcomings()]
        : Shortcomings();

    public static string Spot(Vector2 position) => $"({position.X:0.0}, {position.Y:0.0})";

    /// <summary>What more attempts could still put right.</summary>
    private IEnumerable<string> Shortcomings()
    {
        if (Times.Length == 0) yield return $"{Level} was not finished in {Attempts} attempts.";
        else if (Share < WantedShare)
            yield return $"{Level} is too hard: {Share:P0} of attempts finish, and {WantedShare:P0} should.";
        else if (Level.EndlessSeed == null && Seconds is < Shortest or > Longest)
            yield return $"{Level} takes {Seconds:0.0} seconds, and should take {Shortest} to {Longest}.";
    }

    public override string ToString() => $"{Level,-14}{Seconds,8:0.0}{Share,10:P0}{Attempts,10}{Held.Length,7}";

    private Trial With(Attempt attempt) => new(
        Level,
        Attempts + 1,
        attempt.Finished ? [.. Times.Append(attempt.Seconds).Order()] : Times,
        attempt.Outcome == Outcome.Stuck ? [.. Held, attempt.Path[^1]] : Held);
}
