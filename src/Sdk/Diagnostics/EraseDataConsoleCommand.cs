using Korvex.Services.DevTools;
using Vinehop.Engine.Diagnostics;
using Vinehop.Foundation;

namespace Vinehop.Sdk;

/// <summary>Restarts the game from the active scene. Despite the name, saved data stays.</summary>
public sealed class EraseDataConsoleCommand : ConsoleCommand
{
    public static void RestartApp() => Sequence.Create()
        .AddFrameDelay(2)
        .AddAction(() => Scenes.Load(Scenes.Active.BuildIndex))
        .AddFrameDelay(1)
        // Start-up counts game time, which a pause or a finish's slow motion may have left standing.
        .AddAction(() => Extensions.SetTimeScale(1))
        .Run();

    public override void Execute() => RestartApp();
}
