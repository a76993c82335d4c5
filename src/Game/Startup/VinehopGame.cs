using Korvex.Tools.Orvel;
using Vinehop.Sdk;

namespace Vinehop;

/// <summary>What a host needs to run the game, with or without a window.</summary>
public static class VinehopGame
{
    public const string Title = "Vinehop";

    /// <summary>The prefix that the game's own assemblies share.</summary>
    public const string AssemblyPrefix = $"{Title}.";

    /// <summary>The application's identifier in the stores.</summary>
    public const string AppId = "com.korvex.vinehop";

    public static Product Product { get; } = new(Title, "Korvex");

    /// <summary>The splash scene's background, for a window to show until the first frame has been drawn.</summary>
    public static Color SplashColor { get; } = Color.Parse("#14b8b0");

    /// <summary>The types that the game's content may name.</summary>
    public static TypeCatalogue Types { get; } = new(AssemblyPrefix, typeof(VinehopGame).Assembly);

    /// <summary>The host's own services, plus the ones that are the same on every host.</summary>
    public static PlatformServices CreateServices(IDevice device, IUrlOpener urlOpener) => new PlatformServices()
        .Set(device)
        .Set(urlOpener)
        .AddLocalServices();

    /// <summary>Runs what belongs to the loading of the app, then opens the first scene in the current app.</summary>
    public static void Start()
    {
        Assets.LoadTemplate("console/console.json").Instantiate();
        OnlineLogger.InstantiateOnGameStart();
        KorvexerChecker.OnGameStartStatic();
        StartDeadline.Begin();
        Scenes.LoadNow(Scenes.BuildOrder[0]);
        InGameConsoleAutoSetup.SetupIfNeeded();
    }
}
