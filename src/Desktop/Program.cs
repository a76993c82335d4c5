namespace Vinehop.Desktop;

internal static class Program
{
    private const int Failure = 1;

    private static int Main(string[] args) => CommandLine.Run(args, Play);

    private static int Play(DesktopOptions options)
    {
        try
        {
            using var host = new DesktopHost(options, DesktopHost.LocateContent(), () => VinehopGame.Types);
            PlatformLog.Logged += options.InstallMode == InstallMode.Store ? ConsoleLog.WriteTrouble : ConsoleLog.Write;
            VinehopGame.Start();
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
