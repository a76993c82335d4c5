using Korvex.Services.DevTools.Cache;
using Korvex.Services.GameTools.PatternSpawner;

namespace Vinehop;

/// <summary>One game mode's progression: its saved level, what unlocks it and whether it is finished.</summary>
[Authored]
public sealed class ModeEnabler
{
    public LevelsManager.GameMode mode;

    /// <summary>The level of <see cref="inMode"/> that must have been finished.</summary>
    public int levelToUnlock;

    public LevelsManager.GameMode inMode;
    public PatternSpawnerManager patternSpawner = null!;

    /// <summary>The saved level, counted from 1; below that it has not been read yet.</summary>
    private int currentLevel = -1;

    public string currentLevelKey => $"{mode}CurrentLevel";

    public bool unlocked => isUnlocked();

    public bool finished => isFinished();

    public void Init() => GetCurrentLevel(force: true);

    public int GetCurrentLevel(bool force = false)
    {
        if (currentLevel > 0 && !force) return currentLevel;

        currentLevel = DataCache.GetLastingValue(currentLevelKey, 1).AsInt;
        if (currentLevel <= 0) SetCurrentLevel(1);
        return currentLevel;
    }

    public void SetCurrentLevel(int i)
    {
        if (i <= 0) return;

        DataCache.CacheValue(currentLevelKey, i, keepOnLogout: true);
        currentLevel = i;
    }

    public void IncrementCurrentLevel() => SetCurrentLevel(GetCurrentLevel() + 1);

    public bool isUnlocked() => GameManager.Instance.modeManager.unlockModes.TryGetValue(inMode, out var key)
        && key.GetCurrentLevel() - 1 >= levelToUnlock;

    public bool isFinished() => patternSpawner.OrNull()?.secondLaw != null && patternSpawner.LevelCount < GetCurrentLevel();
}
