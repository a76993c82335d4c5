using Korvex.Services.DevTools.Cache;

namespace Vinehop;

/// <summary>Colours the world: by Normal progress, or in the Challenge or Race theme.</summary>
public sealed class ColorChanger : Component
{
    /// <summary>The Normal sets. Each lasts as many levels as there are sets.</summary>
    [NotEmpty]
    public List<LevelColors> levelColors = [];

    /// <summary>The step of the level labels' targets.</summary>
    public int NbLevelsToChange = 10;

    public LevelColors challengeLevelColor = new();
    public LevelColors raceLevelColor = new();
    public Camera cameraBackground = null!;
    public Material fadeBackGroundMaterial = null!;
    public Material shadowsMaterial = null!;
    public Material targetsBackgroundMaterial = null!;
    public Material finishLightMaterial = null!;
    public Material wallsReflectionMaterial = null!;
    public Image? skipButtonBG;
    public string selectedStringKey = "SelectedStringKey";

    /// <summary>The index of the Normal set in use.</summary>
    public int selectedSkin { get; private set; }

    /// <summary>Applies set <paramref name="i"/> or, for -1, the one that Normal progress selects if that has changed.</summary>
    public void SetLevelColor(int i, bool force)
    {
        int count = levelColors.Count;
        if (i < 0 || i >= count)
        {
            int level = GameManager.Instance.modeManager.unlockModes[LevelsManager.GameMode.Normal].GetCurrentLevel();
            i = (level - 1) / count % count;
            if (i == selectedSkin && !force) return;

            selectedSkin = i;
            DataCache.CacheValue(selectedStringKey, i, keepOnLogout: true);
        }

        SubSetLevelColor(levelColors[i]);
    }

    /// <summary>The next round level above the given one, which the level labels show as the goal.</summary>
    public int NextMilestone(int level) => level + NbLevelsToChange - level % NbLevelsToChange;

    public void SetChallengeColor() => SubSetLevelColor(challengeLevelColor);

    public void SetRaceColor() => SubSetLevelColor(raceLevelColor);

    /// <summary>The set at that index, clamped into the list; -1 means the one in use.</summary>
    public LevelColors GetSelectedLevelColor(int i) =>
        levelColors[Math.Clamp(i == -1 ? selectedSkin : i, 0, levelColors.Count - 1)];

    public void SubSetLevelColor(LevelColors level)
    {
        cameraBackground.Background = level.CameraBackgroundColor;
        fadeBackGroundMaterial.Color = level.EffectBackgroundColor;
        shadowsMaterial.Color = level.ShadowColor;
        targetsBackgroundMaterial.Color = level.TargetsBackgroundColor;
        finishLightMaterial.Color = level.FinishLightColor;
        wallsReflectionMaterial.Color = level.WallsReflectionColor;
        skipButtonBG?.Color = level.SkipButtonBGColor;
    }

    protected override void OnCreate()
    {
        selectedSkin = DataCache.GetLastingValue(selectedStringKey, 0).AsInt;
        SetLevelColor(selectedSkin, force: false);
    }
}
