namespace Vinehop.Benchmarks;

/// <summary>The real game in the real window, on a fresh installation that is thrown away afterwards.</summary>
internal sealed class WindowedGame : IDisposable
{
    private readonly DirectoryInfo dataFolder = Directory.CreateTempSubdirectory("vinehop-");

    public WindowedGame()
    {
        var options = new DesktopOptions { DataFolder = dataFolder.FullName, Seed = 1 };
        Host = new DesktopHost(options, DesktopHost.LocateContent(), () => VinehopGame.Types, () =>
        {
            PlatformLog.Logged += entry =>
            {
                if (entry.Level == LogLevel.Exception) ConsoleLog.Write(entry);
            };
            VinehopGame.Start();
        });
        Host.Window.WaitsForDisplay = false;
    }

    public DesktopHost Host { get; }

    /// <summary>One sixtieth of a second, played and shown as fast as the machine can.</summary>
    public void Frame() => Host.Frame(Figures.FrameLength);

    public void Dispose()
    {
        Host.Dispose();
        dataFolder.Delete(recursive: true);
    }
}
