namespace Vinehop.Benchmarks;

/// <summary>Runs trials as child processes, on an X server of its own where Linux has no display.</summary>
internal sealed class TrialRunner : IDisposable
{
    /// <summary>A trial writes this line alone; its value is then the milliseconds since the process was started.</summary>
    public const string Ready = "ready";

    private readonly Process? server;
    private readonly string? display;

    public TrialRunner()
    {
        if (!OperatingSystem.IsLinux() || IsSet("DISPLAY") || IsSet("WAYLAND_DISPLAY")) return;

        try
        {
            server = Start(new ProcessStartInfo("Xvfb", "-displayfd 1 -noreset -screen 0 1280x1200x24"));
            display = $":{server.StandardOutput.ReadLine()}";
        }
        catch (System.ComponentModel.Win32Exception)
        {
            throw new HostException("The benchmarks need a display, or Xvfb to make one.");
        }

        static bool IsSet(string variable) => Environment.GetEnvironmentVariable(variable) is { Length: > 0 };
    }

    /// <summary>The trial's measurements by name.</summary>
    public Dictionary<string, double> Run(string trial)
    {
        var command = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "Vinehop.Benchmarks"), trial);
        if (display != null) command.Environment["DISPLAY"] = display;

        var clock = Stopwatch.StartNew();
        using var process = Start(command);
        Dictionary<string, double> measured = [];
        while (process.StandardOutput.ReadLine()?.Split(' ') is { } words)
            measured[words[0]] = words is [Ready] ? clock.Elapsed.TotalMilliseconds : double.Parse(words[1]);

        process.WaitForExit();
        return process.ExitCode == 0 ? measured : throw new HostException($"The trial {trial} failed.");
    }

    public void Dispose()
    {
        server?.Kill();
        server?.Dispose();
    }

    private static Process Start(ProcessStartInfo command)
    {
        command.RedirectStandardOutput = true;
        return Process.Start(command)!;
    }
}
