/*
 * Holds the units, timing and statistics that the trials share, and prints figures in the "name
 * value" form that TrialRunner.Run splits at the space and parses.
 */
namespace Vinehop.Benchmarks;

internal static class Figures
{
    public const double FrameLength = 1.0 / 60;
    public const double Megabyte = 1 << 20;

    public static double ResidentMegabytes => Environment.WorkingSet / Megabyte;

    public static void Print(string name, double value) => Console.WriteLine($"{name} {value:0.###}");

    public static void PrintRatio(string name, Dictionary<string, double> measured, string figure, string floor)
    {
        Print(figure, measured[figure]);
        Print(floor, measured[floor]);
        Print(name, measured[figure] / measured[floor]);
    }

    public static double Milliseconds(Action action)
    {
        long start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public static double Median(this List<double> values) => values.Percentile(50);

    /// <summary>
    /// Takes the nearest rank without interpolating: the median of 7 values is ceil(3.5) - 1 =
    /// index 3, the fourth smallest. An empty list gives index -1, and ElementAt throws.
    /// </summary>
    public static double Percentile(this List<double> values, int percent) =>
        values.Order().ElementAt((int)Math.Ceiling(values.Count * percent / 100.0) - 1);
}
