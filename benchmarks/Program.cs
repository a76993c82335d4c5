namespace Vinehop.Benchmarks;

/// <summary>
/// Prints each figure as "name value", after the measurements that it is worked out from. Every trial runs in a process of
/// its own, which is this program given the trial's name, so that none inherits another's memory or warm code.
/// </summary>
internal static class Program
{
    private const int Starts = 7;

    private static readonly Dictionary<string, Action> Trials = new()
    {
        [nameof(BareLoop.FirstFrame)] = BareLoop.FirstFrame,
        [nameof(BareLoop.Memory)] = BareLoop.Memory,
        [nameof(WindowTrials.Start)] = WindowTrials.Start,
        [nameof(WindowTrials.Race)] = WindowTrials.Race,
        [nameof(WindowTrials.TenLevels)] = WindowTrials.TenLevels,
        [nameof(WindowTrials.Allocation)] = WindowTrials.Allocation,
        [nameof(HeadlessTrials.Speed)] = HeadlessTrials.Speed,
        [nameof(HeadlessTrials.Heap)] = HeadlessTrials.Heap,
    };

    private static int Main(string[] args)
    {
        try
        {
            if (args.Length == 0) MeasureAll();
            else if (Trials.TryGetValue(args[0], out var trial)) trial();
            else throw new HostException($"The trials are {string.Join(", ", Trials.Keys)}.");
            return 0;
        }
        catch (HostException error)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }

    private static void MeasureAll()
    {
        using var runner = new TrialRunner();

        var race = runner.Run(nameof(WindowTrials.Race));
        Figures.PrintRatio("frame_vs_floor", race, "frame_ms", "floor_frame_ms");

        var levels = runner.Run(nameof(WindowTrials.TenLevels));
        Figures.PrintRatio("frame_p99_vs_budget", levels, "frame_p99_ms", "budget_ms");

        Figures.PrintRatio("times_real_time", runner.Run(nameof(HeadlessTrials.Speed)), "played_s", "spent_s");

        var allocation = runner.Run(nameof(WindowTrials.Allocation));
        Figures.Print("play_frames_that_allocate", allocation["play_frames_that_allocate"]);
        Figures.PrintRatio("bytes_per_frame", allocation, "play_bytes", "play_frames");

        Figures.PrintRatio("start_vs_floor", MeasureStarts(runner), "start_ms", "floor_start_ms");

        levels["floor_memory_mb"] = runner.Run(nameof(BareLoop.Memory))["memory_mb"];
        Figures.PrintRatio("memory_vs_floor", levels, "memory_mb", "floor_memory_mb");

        Figures.PrintRatio("heap_growth", runner.Run(nameof(HeadlessTrials.Heap)), "heap_after_500_mb", "heap_after_50_mb");
    }

    // Taken in turns, so that whatever else the machine is doing weighs on both alike.
    private static Dictionary<string, double> MeasureStarts(TrialRunner runner)
    {
        List<double> game = [], floor = [];
        for (int i = 0; i < Starts; i++)
        {
            var start = runner.Run(nameof(WindowTrials.Start));
            game.Add(start[TrialRunner.Ready] - start["fixed_waits_ms"]);
            floor.Add(runner.Run(nameof(BareLoop.FirstFrame))[TrialRunner.Ready]);
        }

        return new() { ["start_ms"] = game.Median(), ["floor_start_ms"] = floor.Median() };
    }
}
