namespace Vinehop.Benchmarks;

internal static class HeadlessTrials
{
    /// <summary>Thirty levels and five races, with their loads and end screens.</summary>
    public static void Speed()
    {
        using var game = new HeadlessGame();
        double played = 0, spent = 0;
        var playthrough = new Playthrough(() =>
        {
            spent += Figures.Milliseconds(game.Frame) / 1000;
            played += Figures.FrameLength;
        });
        for (int i = 1; i <= 35; i++) playthrough.PlayLevel(i % 7 == 0 ? GameMode.Race : GameMode.Normal);

        Figures.Print("played_s", played);
        Figures.Print("spent_s", spent);
    }

    /// <summary>Each level is played for a few seconds and then finished; every tenth is a race.</summary>
    public static void Heap()
    {
        using var game = new HeadlessGame();
        var playthrough = new Playthrough(game.Frame);
        for (int level = 1; level <= 500; level++)
        {
            playthrough.PlayLevel(level % 10 == 5 ? GameMode.Race : GameMode.Normal, patience: 3);
            if (level is 50 or 500)
                Figures.Print($"heap_after_{level}_mb", GC.GetTotalMemory(forceFullCollection: true) / Figures.Megabyte);
        }
    }
}
