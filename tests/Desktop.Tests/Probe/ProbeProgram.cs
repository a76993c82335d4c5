namespace Vinehop.Desktop.Tests;

/// <summary>Shows a test scene or the game in the real window. The arguments are the scene and the data folder.</summary>
internal static class ProbeProgram
{
    /// <summary>In place of a scene's name: the real game, with a <see cref="Companion"/>.</summary>
    public const string Game = "game";

    public static string ContentRoot => Path.Combine(AppContext.BaseDirectory, "Probe", "content");

    private static void Main(string[] args)
    {
        var options = new DesktopOptions { DataFolder = args[1], Seed = 7 };
        var content = args[0] == Game ? DesktopHost.LocateContent() : new ContentFolder(ContentRoot);
        var types = new TypeCatalogue(VinehopGame.AssemblyPrefix, typeof(ProbeProgram).Assembly, typeof(VinehopGame).Assembly);
        using var host = new DesktopHost(options, content, () => types);
        PlatformLog.Logged += ConsoleLog.Write;
        PlatformLog.Info(host.Window.Gpu is null ? "on the CPU" : "on GL");
        if (args[0] == Game) StartGame();
        else Scenes.LoadNow(args[0]);

        host.Frame(0);
        PlatformLog.Info("ready");
        host.Run();
    }

    private static void StartGame()
    {
        VinehopGame.Start();
        new SceneObject(nameof(Companion)).AddComponent<Companion>().SceneObject.KeepAcrossLoads();
    }
}
