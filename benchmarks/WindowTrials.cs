namespace Vinehop.Benchmarks;

internal static class WindowTrials
{
    /// <summary>Runs the game's own paced loop until the menu has been shown.</summary>
    public static void Start()
    {
        using var game = new WindowedGame();
        var watch = new SceneObject(nameof(StartWatch));
        watch.KeepAcrossLoads();
        watch.AddComponent<StartWatch>();
        game.Host.Run();
    }

    /// <summary>The frames of three races, each followed by a frame of the bare loop in the same window.</summary>
    public static void Race()
    {
        using var game = new WindowedGame();
        using var floor = new BareLoop(game.Host.Window);
        List<double> frames = [], floors = [];
        var playthrough = new Playthrough(() =>
        {
            double frame = Figures.Milliseconds(game.Frame);
            if (!Playthrough.IsInPlay) return;

            frames.Add(frame);
            floors.Add(Figures.Milliseconds(floor.Frame));
        });
        playthrough.ReachMenu();
        for (int i = 0; i < 3; i++) playthrough.PlayLevel(GameMode.Race);

        Figures.Print("frame_ms", frames.Median());
        Figures.Print("floor_frame_ms", floors.Median());
    }

    /// <summary>Every frame of a new player's first ten levels, and the memory held while they are in play.</summary>
    public static void TenLevels()
    {
        using var game = new WindowedGame();
        new Playthrough(game.Frame).ReachMenu();

        List<double> frames = [], memory = [];
        var playthrough = new Playthrough(() =>
        {
            frames.Add(Figures.Milliseconds(game.Frame));
            if (Playthrough.IsInPlay && frames.Count % 30 == 0) memory.Add(Figures.ResidentMegabytes);
        });
        for (int i = 0; i < 10; i++) playthrough.PlayLevel(GameMode.Normal);

        Figures.Print("frame_p99_ms", frames.Percentile(99));
        Figures.Print("budget_ms", Figures.FrameLength * 1000);
        Figures.Print("memory_mb", memory.Median());
    }

    /// <summary>
    /// What the main thread allocates in the frames of play, presses, contacts, shots, deaths and waits included; the frame
    /// in which the figure finishes belongs to the end screen. The levels are played three times and the last round counts,
    /// since art is read from its file when it first comes into view.
    /// </summary>
    public static void Allocation()
    {
        using var game = new WindowedGame();
        List<long> allocations = [];
        Playthrough playthrough = null!;
        playthrough = new Playthrough(() =>
        {
            bool isPlaying = playthrough.IsPlaying;
            long before = GC.GetAllocatedBytesForCurrentThread();
            game.Frame();
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

            if (isPlaying && playthrough.IsPlaying) allocations.Add(allocated);
        });
        playthrough.ReachMenu();
        for (int round = 0; round < 3; round++)
        {
            allocations.Clear();
            foreach (int level in (int[])[3, 14, 27, 48])
            {
                GameManager.Instance.levelManager.SetLevel(GameMode.Normal, level);
                playthrough.PlayLevel(GameMode.Normal);
            }
        }

        Figures.Print("play_bytes", allocations.Sum());
        Figures.Print("play_frames_that_allocate", allocations.Count(bytes => bytes > 0));
        Figures.Print("play_frames", allocations.Count);
    }
}
