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

    /// <summary>More levels than anyone plays: a saved level beyond it can only be damage, and would overflow.</summary>
    public const int MostLevels = 1_000_000;

    /// <summary>The saved level, counted from 1; below that it has not been read yet.</summary>
    private int currentLevel = -1;

    public string currentLevelKey => $"{mode}CurrentLevel";

    public bool unlocked => isUnlocked();

    public bool finished => isFinished();

    /// <summary>Whether a read in this run found no sound saved level, and no level has been set since.</summary>
    public bool LevelLost { get; private set; }

    public void Init() => GetCurrentLevel(force: true);

    public int GetCurrentLevel(bool force = false)
    {
        if (currentLevel > 0 && !force) return currentLevel;

        var saved = DataCache.GetLastingValue(currentLevelKey);
        if (saved?.AsDouble is >= 1 and <= MostLevels and var sound)
        {
            currentLevel = (int)sound;
            return currentLevel;
        }

        LevelLost = true;
        currentLevel = 1;
        if (saved is not null) DataCache.CacheValue(currentLevelKey, 1, keepOnLogout: true);
        return currentLevel;
    }

    public void SetCurrentLevel(int i)
    {
        if (i is <= 0 or > MostLevels) return;

        DataCache.CacheValue(currentLevelKey, i, keepOnLogout: true);
        currentLevel = i;
        LevelLost = false;
    }

    public void IncrementCurrentLevel() => SetCurrentLevel(GetCurrentLevel() + 1);

    public bool isUnlocked() => GameManager.Instance.modeManager.unlockModes.TryGetValue(inMode, out var key)
        && key.GetCurrentLevel() - 1 >= levelToUnlock;

    public bool isFinished() => patternSpawner.OrNull()?.secondLaw != null && patternSpawner.LevelCount < GetCurrentLevel();
}
