using Korvex.Tools.Orvel;
using Vinehop.Sdk;

namespace Vinehop;

/// <summary>What a host needs to run the game, with or without a window.</summary>
public static class VinehopGame
{
    public const string Title = Product.Name;

    /// <summary>The types that the game's content may name.</summary>
    public static TypeCatalogue Types { get; } = new(typeof(VinehopGame).Assembly);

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
        Scenes.LoadNow(Scenes.BuildOrder[0]);
        InGameConsoleAutoSetup.SetupIfNeeded();
    }
}
