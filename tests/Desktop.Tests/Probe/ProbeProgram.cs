namespace Vinehop.Desktop.Tests;

/// <summary>Shows a test scene in the real window: the arguments are the scene's name and the data folder.</summary>
internal static class ProbeProgram
{
    public static string ContentRoot => Path.Combine(AppContext.BaseDirectory, "Probe", "content");

    private static void Main(string[] args)
    {
        var options = new DesktopOptions { DataFolder = args[1], Seed = 7 };
        using var host = new DesktopHost(options, new ContentFolder(ContentRoot), () => new(typeof(ProbeProgram).Assembly));
        PlatformLog.Logged += ConsoleLog.Write;
        PlatformLog.Info(host.Window.Gpu is null ? "on the CPU" : "on GL");
        Scenes.LoadNow(args[0]);
        host.Run();
    }
}
