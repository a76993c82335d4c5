/*
 * Starts the game and turns its outcome into an exit code: Main passes Play to CommandLine.Run,
 * and Play gives 0 once the host's run ends, or 1 after a HostException or ContentException. Other
 * exceptions pass through.
 */
namespace Vinehop.Desktop;

internal static class Program
{
    private const int Failure = 1;

    private static int Main(string[] args) => CommandLine.Run(args, Play);

    private static int Play(DesktopOptions options)
    {
        try
        {
            Action<LogEntry> write = options.InstallMode == InstallMode.Store ? ConsoleLog.WriteTrouble : ConsoleLog.Write;
            using var host = new DesktopHost(options, DesktopHost.LocateContent(), () => VinehopGame.Types, () =>
            {
                // A run that has failed says why in one line, below.
                var app = App.Current;
                PlatformLog.Logged += entry =>
                {
                    // Failure is read anew for each entry, so entries logged before it still
                    // appear.
                    if (app.Failure is null) write(entry);
                };
                VinehopGame.Start();
            });
            host.Run();
            return 0;
        }
        catch (Exception error) when (error is HostException or ContentException)
        {
            Console.Error.WriteLine($"{VinehopGame.Title} cannot run: {error.Message}");
            return Failure;
        }
    }
}
