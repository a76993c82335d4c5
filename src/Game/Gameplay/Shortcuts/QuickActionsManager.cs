using Vinehop.Foundation;
using static Vinehop.LevelsManager;

namespace Vinehop;

/// <summary>Offers the launcher a shortcut into each playable mode, and starts the one the app was opened with.</summary>
public sealed class QuickActionsManager : OrvelSingleton<QuickActionsManager>
{
    private const string NormalType = "StartNextLevel";
    private const string ChallengeType = "StartNextLevelHardcore";
    private const string RaceType = "StartNextLevelRace";

    /// <summary>One entry per type.</summary>
    public DynamicShortcut[] shortcuts = [];

    /// <summary>The shortcuts that make sense with the player's progress.</summary>
    public List<DynamicShortcut> Offered => [.. shortcuts.Where(shortcut => shortcut.type switch
    {
        ChallengeType => Modes[GameMode.Challenge] is { unlocked: true, finished: false },
        RaceType => Modes[GameMode.Race].unlocked,
        _ => true,
    })];

    private static GameManager Hub => GameManager.Instance;

    private static Dictionary<GameMode, ModeEnabler> Modes => Hub.modeManager.unlockModes;

    public void enableDynamicActions()
    {
        UpdatePlayNowAction(Modes[GameMode.Normal].GetCurrentLevel());
        UpdatePlayNowHardcoreAction(Modes[GameMode.Challenge].GetCurrentLevel());
        UpdatePlayNowRaceAction(Modes[GameMode.Race].GetCurrentLevel());
        UpdateQuickActions();
    }

    public void UpdatePlayNowAction(int nextLevel) => SetSubtitle(NormalType, $"Level {nextLevel}");

    public void UpdatePlayNowHardcoreAction(int nextLevel) => SetSubtitle(ChallengeType, $"Challenge {nextLevel}");

    public void UpdatePlayNowRaceAction(int nextLevel) => SetSubtitle(RaceType, $"Race {nextLevel}");

    public void UpdateQuickActions() => QuickActionsPlugin.SetDynamicShortcuts(Offered);

    /// <summary>Acts on the pending shortcut, which stays pending.</summary>
    public void HandleQuickAction()
    {
        switch (QuickActionsPlugin.shortcut?.type)
        {
            case NormalType: PlayNow(GameMode.Normal); break;
            case ChallengeType: PlayNow(GameMode.Challenge); break;
            case RaceType: PlayNow(GameMode.Race); break;
        }
    }

    /// <summary>Starts the mode once start-up is over, unless a level is on the screen.</summary>
    public void PlayNow(GameMode mode) => Extensions.Wait(this, () => Scenes.Find("Splash") is null, () =>
    {
        if (Hub.shopManager.selected is not null && !Hub.uiManager.inGameCanvas.IsActive) Hub.uiManager.StartGame(mode);
    });

    protected override void OnStart()
    {
        enableDynamicActions();
        HandleQuickAction();
    }

    protected override void OnPauseChanged(bool isPaused)
    {
        if (!isPaused) HandleQuickAction();
    }

    private void SetSubtitle(string type, string subtitle)
    {
        Array.Find(shortcuts, shortcut => shortcut.type == type)?.subtitle = subtitle;
        UpdateQuickActions();
    }
}
