using Vinehop.Engine.Diagnostics;

namespace Vinehop.Sdk;

/// <summary>Makes the app look as it does to a player, for the rest of the run.</summary>
public sealed class HideConsoleConsoleCommand : ConsoleCommand
{
    public override void Execute()
    {
        foreach (var displayer in Scenes.FindAll<ConsoleDisplayer>()) displayer.Enable(false);
        InGameConsoleAutoSetup.HideAllConsoleRelatedStuff();
    }
}
