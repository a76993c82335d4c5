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

/// <summary>Makes the app look as it does to a player, for the rest of the run.</summary>
public sealed class HideConsoleConsoleCommand : ConsoleCommand
{
    public override void Execute()
    {
        foreach (var displayer in Scenes.FindAll<ConsoleDisplayer>()) displayer.Enable(false);
        InGameConsoleAutoSetup.HideAllConsoleRelatedStuff();
    }
}

/// <summary>Opens the search for scene objects.</summary>
public sealed class KorvexSearchSceneObjectCommand : ConsoleCommand
{
    private KorvexSearchSceneObjectViewBuilder? _zpktViewBuilder;

    public override void Execute()
    {
        _zpktViewBuilder ??= new();
        Info.CloseAfterExecuting = false;
        DebugConsole.Instance?.PushView(_zpktViewBuilder);
    }
}
