using Korvex.Services.DevTools;
using Vinehop.Engine.Diagnostics;

namespace Vinehop.Sdk;

/// <summary>Takes the console's button and frame counter away from players.</summary>
public static class InGameConsoleAutoSetup
{
    private const string OpenButtonName = "Button Log";

    /// <summary>Runs once, after the first scene has loaded.</summary>
    public static void SetupIfNeeded()
    {
        if (!KorvexerChecker.IsKorvexer("")) HideAllConsoleRelatedStuff();
    }

    /// <summary>One frame from now, and for the rest of the run.</summary>
    public static void HideAllConsoleRelatedStuff() => Sequence.Create().AddFrameDelay(1).AddAction(() =>
    {
        Scenes.Find(OpenButtonName)?.SetActive(false);
        Scenes.Find<FrameCounter>()?.SceneObject.SetActive(false);
    }).Run();
}
