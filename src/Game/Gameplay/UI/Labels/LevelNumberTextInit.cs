/*
 * Picks one kind of progress from the flags or the skin screen's page, reads its number from the
 * mode or achievement manager and writes it to the label beside it. Enabling the component does
 * this once, so a later change of number or page shows only after another Refresh. Medals come
 * through a promise, levels and challenges directly.
 */
using static Vinehop.LevelsManager;

namespace Vinehop;

/// <summary>Shows the player's progress: the level, the challenge or the medals.</summary>
public sealed class LevelNumberTextInit : Component
{
    public bool addTargetLevel = true;
    public bool addPrefix = true;

    /// <summary>Follows the skin screen's page, showing the progress that unlocks its skins.</summary>
    public bool isInShop;

    public bool forceChallenge;
    public bool forceMedals;

    /// <summary>Numbered as the skin screen's pages are.</summary>
    private enum Progress
    {
        Levels = 1,
        Challenges = 2,
        Medals = 3,
    }

    private static GameManager Hub => GameManager.Instance;

    /// <summary>
    /// The first flag set wins, in this order. The page is cast unchecked, so one outside 1 to 3
    /// reaches the default case of Refresh, which blanks the label.
    /// </summary>
    private Progress Shown =>
        forceChallenge ? Progress.Challenges
        : forceMedals ? Progress.Medals
        : isInShop ? (Progress)Hub.shopManager.shopScrollView.CurrentPage
        : Progress.Levels;

    public void Refresh()
    {
        switch (Shown)
        {
            case Progress.Levels:
                int level = LevelOf(GameMode.Normal);
                ShowLevel("Level ", level, Hub.colorChanger.NextMilestone(level));
                break;
            case Progress.Challenges:
                ShowLevel("Challenge ", LevelOf(GameMode.Challenge), Hub.levelManager.nbChallengeLevels);
                break;
            case Progress.Medals:
                Hub.achievementManager.GetNbMedals().Then(ShowMedals, _ => Show(""));
                break;
            default:
                Show("");
                break;
        }
    }

    protected override void OnEnable() => Refresh();

    private static int LevelOf(GameMode mode) => Hub.modeManager.unlockModes[mode].GetCurrentLevel();

    /// <summary>
    /// Level 7 with target 20 gives "Level 7 / 20", or just "7" with both options off.
    /// </summary>
    private void ShowLevel(string prefix, int level, int target) =>
        Show($"{(addPrefix ? prefix : "")}{level}{(addTargetLevel ? $" / {target}" : "")}");

    private void ShowMedals(int medals) => Show(addPrefix ? $"{medals} Medals" : $"{medals}");

    private void Show(string text) => GetComponent<Label>()?.Text = text;
}
