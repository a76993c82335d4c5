namespace Vinehop;

/// <summary>As the main menu opens, returns to the Normal mode and its colours and refreshes the mode buttons.</summary>
public sealed class MainMenuEnabler : Component
{
    protected override void OnEnable()
    {
        var hub = GameManager.Instance;
        if (!hub.Exists()) return;

        hub.levelManager.SetMode(LevelsManager.GameMode.Normal);
        hub.colorChanger.SetLevelColor(-1, force: true);
        hub.uiManager.UpdateChallengeUI();
        hub.uiManager.UpdateRaceUI();
    }
}
