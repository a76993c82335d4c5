namespace Vinehop.Authoring;

/// <summary>One ghost to record. The autopilot plays it in the game's recording mode, at the pace of its difficulty.</summary>
/// <param name="Level">The race level's index.</param>
/// <param name="Par">Seconds that a quick run of the level takes.</param>
internal sealed record GhostRun(int Level, int SpawnPoint, GhostDifficulty Difficulty, string Skin, float Par, int Seed)
{
    private const int MostAttempts = 300;

    /// <summary>The share by which a run may miss its pace. It widens with every attempt.</summary>
    private const float Tolerance = 0.05f, TolerancePerAttempt = 0.002f;

    /// <summary>Seconds that hanging on for one more swing costs, roughly.</summary>
    private const float ExtraSwing = 2.4f;

    private readonly Random random = new(Seed);

    /// <summary>The run's length as a multiple of par, and the seconds by which its presses miss their moment.</summary>
    private (float Pace, float TimingError) Style => Difficulty switch
    {
        GhostDifficulty.Pro => (1.05f, 0.03f),
        GhostDifficulty.Good => (1.35f, 0.06f),
        GhostDifficulty.Amateur => (1.8f, 0.08f),
        _ => (2.4f, 0.1f),
    };

    /// <summary>The median time of the autopilot's finishes when its timing is nearly perfect.</summary>
    public static float ParOf(int level)
    {
        const int Runs = 9;
        var race = new Level(GameMode.Race, level + 1);
        using var game = race.NewGame();
        var times = race.Attempts(game, timingError: 0.02f).Take(MostAttempts)
            .Where(attempt => attempt.Finished).Take(Runs).Select(attempt => attempt.Seconds).Order().ToList();
        return times.Count > 0 ? times[times.Count / 2] : throw new ContentException($"{race} cannot be finished.");
    }

    /// <summary>Plays until a run finishes on pace without a death, and saves it in a shipped file of its own.</summary>
    public GhostSave Record()
    {
        using var game = new HeadlessGame(Seed, isAuthoringTool: true);
        var saver = RaceGhostsManager.Instance!.saver;
        saver.saves.Clear();
        (saver.saveReplay, saver.nameToSave) = (true, $"{Difficulty}{SpawnPoint}_");
        (saver.levelToSave, saver.spawnPointToSave, saver.difficultyToSave) = (Level, SpawnPoint, Difficulty);
        Wear(game);

        for (int attempt = 0; attempt < MostAttempts; attempt++)
        {
            if (!TryRun(game, Tolerance + attempt * TolerancePerAttempt)) continue;

            var recorder = PlayerController.player!.ghostController;
            game.PlayUntil(() => !recorder.recording);
            saver.SaveLastReplay();
            var save = saver.saves[Level][Difficulty].Single();
            game.PlayUntil(() => ShippedFiles.Exists(save.path));
            return save;
        }

        throw new ContentException($"Race {Level + 1} has no {Difficulty} run from spawn point {SpawnPoint}.");
    }

    private void Wear(HeadlessGame game)
    {
        var shop = GameManager.Instance.shopManager;
        new UnlockAllConsoleCommand().Execute();
        game.PlayUntil(() => shop.GetSkinWithId(Skin)!.product.IsOwned);
        shop.SelectSkinWithId(Skin);
        game.PlayUntil(() => shop.selected?.name == Skin);
    }

    /// <summary>A slower player swings as well as a fast one, but hangs on for another swing whenever there is time.</summary>
    private bool TryRun(HeadlessGame game, float tolerance)
    {
        game.Start(GameMode.Race, Level + 1);
        var figure = PlayerController.player!;
        float start = Time.Game, budget = Par * Style.Pace;
        bool wasHooked = false;
        while (true)
        {
            game.Fly(Style.TimingError, until: ShouldHangOn);
            if (figure.finished) return Math.Abs(Time.Game - start - budget) <= budget * tolerance;
            if (!figure.canGrap || Time.Game - start > budget * (1 + tolerance)) return false;

            game.Play(ExtraSwing * (0.5 + random.NextDouble() / 2));
        }

        bool ShouldHangOn()
        {
            bool justHooked = figure.IsHooked && !wasHooked;
            wasHooked = figure.IsHooked;
            float lead = budget * GameManager.Instance.uiManager.GetPercentageOfProgressBar() - (Time.Game - start);
            return justHooked && lead > ExtraSwing * (0.25 + random.NextDouble() / 2);
        }
    }
}
