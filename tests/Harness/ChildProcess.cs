using System.Collections.Concurrent;
using System.Diagnostics;

namespace Vinehop.Harness;

/// <summary>A program that a test started, and the lines it has written to either output.</summary>
public sealed class ChildProcess : IDisposable
{
    /// <summary>Only a hang takes this long, however busy the machine.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    private readonly Process process;
    private readonly ConcurrentQueue<string> lines = new();

    /// <param name="environment">Changes to the environment, from which the user's own display is always left out.</param>
    public ChildProcess(string program, IEnumerable<string> arguments, params (string Name, string Value)[] environment)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment.Remove("DISPLAY");
        start.Environment["WAYLAND_DISPLAY"] = "none";
        start.WorkingDirectory = Path.GetTempPath();
        foreach (var (name, value) in environment) start.Environment[name] = value;

        process = Process.Start(start)!;
        process.OutputDataReceived += Keep;
        process.ErrorDataReceived += Keep;
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public IReadOnlyList<string> Lines => [.. lines];

    public static string BesideTests(string file) => Path.Combine(AppContext.BaseDirectory, file);

    public void Await(string line, int count = 1) =>
        Await(() => lines.Count(seen => seen == line) >= count, $"{count} x '{line}'");

    public void Await(Func<bool> condition, string what)
    {
        long start = Stopwatch.GetTimestamp();
        while (!condition())
        {
            bool ended = process.HasExited;
            if (ended) process.WaitForExit();
            if ((ended || Stopwatch.GetElapsedTime(start) > Patience) && !condition())
                throw new TimeoutException($"Never saw {what}. The output was:\n{string.Join('\n', lines)}");
            Thread.Sleep(20);
        }
    }

    public int AwaitExit()
    {
        Await(() => process.HasExited, "the exit");
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>Asks the program to end, as a logout would, and gives its exit code.</summary>
    public int Terminate()
    {
        using var kill = new ChildProcess("sh", ["-c", $"kill {process.Id}"]);
        return AwaitExit();
    }

    /// <summary>Ends the program with no warning, and takes in the last of its output.</summary>
    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        process.Dispose();
    }

    private void Keep(object sender, DataReceivedEventArgs received)
    {
        if (received.Data is { } line) lines.Enqueue(line);
    }
}
