/*
 * Logs a place name whenever it changes, which the window test awaits line by line, and hands the
 * figure to an Autopilot after the test's first swing.
 */
using Vinehop.Authoring;

namespace Vinehop.Desktop.Tests;

/// <summary>Says where the real game has got to and, once the test has swung on the first hook, flies the rest.</summary>
public sealed class Companion : Component
{
    private string place = "";
    private bool hasSwung;
    private Autopilot? pilot;

    protected override void OnUpdate()
    {
        string now = Place();
        if (now != place) PlatformLog.Info(place = now);

        if (PlayerController.player is not { finished: false } figure) return;

        hasSwung |= figure.IsHooked;
        // The pilot waits for the pointer to be released, so that it does not cut into the test's
        // own press, and is then kept for later frames.
        if (hasSwung && !Input.PointerDown) pilot ??= new Autopilot(figure, timingError: 0.02f, new Random(1));
        pilot?.Steer();
    }

    private static string Place()
    {
        if (!GameManager.Instance.Exists()) return "splash";

        var ui = GameManager.Instance.uiManager;
        var normal = GameManager.Instance.modeManager.unlockModes[LevelsManager.GameMode.Normal];
        // The canvases are asked before the figure, so an open menu or end screen wins over
        // whatever the figure is doing.
        if (ui.mainMenuCanvas.ActiveSelf) return $"menu at level {normal.GetCurrentLevel()}";
        if (ui.endGameCanvas.ActiveSelf) return "end screen";
        return PlayerController.player switch
        {
            { IsHooked: true } => "hooked",
            { canGrap: true } => "flying",
            _ => "waiting",
        };
    }
}
