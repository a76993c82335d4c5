namespace Vinehop;

/// <summary>The table from game mode to its progression.</summary>
public sealed class ModeManager : Component
{
    public Dictionary<LevelsManager.GameMode, ModeEnabler> unlockModes = [];

    /// <summary>Reads every mode's saved level afresh.</summary>
    public void Init()
    {
        foreach (var mode in unlockModes.Values) mode.Init();
    }

    public ModeEnabler GetCurrentMode() => unlockModes[GameManager.Instance.levelManager.gameMode];
}
