namespace Vinehop.Authoring;

/// <summary>One level of one mode, counted from 1. The endless level is a different one for each seed.</summary>
internal readonly record struct Level(GameMode Mode, int Number, int? EndlessSeed = null)
{
    /// <summary>Whether it is one of the Normal levels before the endless one.</summary>
    public bool IsNumberedNormal => Mode == GameMode.Normal && EndlessSeed == null;

    /// <summary>Sorts in the order of play.</summary>
    public string FileName => (EndlessSeed is { } seed ? $"endless-{seed:000}" : $"{Mode}-{Number:000}").ToLowerInvariant();

    /// <summary>Every level with a fixed layout, then the endless one under so many seeds.</summary>
    public static List<Level> All(int endlessSeeds)
    {
        using var game = new HeadlessGame();
        var modes = GameManager.Instance.modeManager.unlockModes;
        int endless = modes[GameMode.Normal].patternSpawner.LevelCount;
        return
        [
            .. modes
                .SelectMany(mode => Enumerable.Range(1, mode.Value.patternSpawner.LevelCount).Select(n => new Level(mode.Key, n)))
                .Where(level => level != new Level(GameMode.Normal, endless)),
            .. Enumerable.Range(1, endlessSeeds).Select(seed => new Level(GameMode.Normal, endless, seed)),
        ];
    }

    public HeadlessGame NewGame() => new(EndlessSeed ?? Number);

    /// <summary>The autopilot's attempts at the level, one after another without end, all on one layout.</summary>
    public IEnumerable<Attempt> Attempts(HeadlessGame game, float timingError) =>
        Attempts(game, figure => game.Pilot(figure, timingError));

    /// <summary>Attempts by the hands that <paramref name="hire"/> gives for each, all on one layout.</summary>
    public IEnumerable<Attempt> Attempts(HeadlessGame game, Func<PlayerController, IHands> hire)
    {
        game.Start(Mode, Number);
        while (true)
        {
            var attempt = game.Fly(hire);
            yield return attempt;

            // After a death the figure starts over by itself, which keeps the endless level's draw, unless a race has ended.
            bool startsOver = attempt.Outcome == Outcome.Died;
            if (startsOver) game.PlayUntil(() => PlayerController.player is not { finished: false, canGrap: false });
            if (!startsOver || PlayerController.player is not { finished: false, canGrap: true }) game.Start(Mode, Number);
        }
    }

    public override string ToString() => EndlessSeed is { } seed ? $"Endless {seed}" : $"{Mode} {Number}";
}
