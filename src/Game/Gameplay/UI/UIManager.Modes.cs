using static Vinehop.LevelsManager;

namespace Vinehop;

public sealed partial class UIManager
{
    /// <summary>
    /// A mode's face, hidden while a cover lies over it: as the menu fades in, the one would show through the other.
    /// </summary>
    public SceneObject ChallengeModeButton = null!;

    public SceneObject ChallengeModeLocked = null!;
    public SceneObject ChallengeModeFinished = null!;
    public SceneObject ChallengeModeNewImg = null!;
    public Animator? ChallengeModeUnlockAnimator;
    public Label ChallengeLockedLevelText = null!;
    public Label ChallengeFinishedLevelText = null!;

    /// <inheritdoc cref="ChallengeModeButton"/>
    public SceneObject RaceModeButton = null!;

    public SceneObject RaceModeLocked = null!;
    public SceneObject RaceModeNewImg = null!;
    public Animator? RaceModeUnlockAnimator;
    public Label RaceLockedLevelText = null!;

    private const string UnlockBanner = "Banner";

    private static ModeEnabler Challenge => Hub.modeManager.unlockModes[GameMode.Challenge];

    private static ModeEnabler Race => Hub.modeManager.unlockModes[GameMode.Race];

    private ModeButton ChallengeButton =>
        new(Challenge, ChallengeModeButton, ChallengeModeLocked, ChallengeLockedLevelText, ChallengeModeNewImg, ChallengeModeUnlockAnimator.OrNull());

    private ModeButton RaceButton =>
        new(Race, RaceModeButton, RaceModeLocked, RaceLockedLevelText, RaceModeNewImg, RaceModeUnlockAnimator.OrNull());

    public void UpdateChallengeUI()
    {
        SetChallengeLocked(!Challenge.isUnlocked());
        if (!Challenge.isUnlocked()) return;

        if (Challenge.isFinished()) SetChallengeFinished();
        else MarkChallengeNew();
    }

    public void SetChallengeLocked(bool locked = true)
    {
        ChallengeButton.SetLocked(locked);
        ChallengeModeFinished.SetActive(false);
    }

    public void SetChallengeFinished()
    {
        ChallengeButton.SetLocked(false);
        ChallengeModeNewImg.SetActive(false);
        ChallengeModeFinished.SetActive(true);
        ChallengeModeButton.SetActive(false);

        int levels = Hub.levelManager.nbChallengeLevels;
        ChallengeFinishedLevelText.Text = $"{levels} / {levels}";
    }

    public void MarkChallengeNew()
    {
        if (ChallengeButton.MarkNew()) SetChallengeLocked(false);
    }

    public void MarkChallengeUnlocked() => ChallengeButton.PlayUnlock();

    public void UpdateRaceUI()
    {
        SetRaceLocked(!Race.isUnlocked());
        if (Race.isUnlocked()) MarkRaceNew();
    }

    public void SetRaceLocked(bool locked = true) => RaceButton.SetLocked(locked);

    public void MarkRaceNew()
    {
        if (RaceButton.MarkNew()) SetRaceLocked(false);
    }

    public void MarkRaceUnlocked() => RaceButton.PlayUnlock();

    /// <summary>Whether a mode's unlock banner is playing, or about to: it covers the whole screen.</summary>
    public bool ShowsModeUnlock => ChallengeButton.UnlockShows || RaceButton.UnlockShows;

    /// <summary>What the Challenge and Race buttons have in common.</summary>
    private readonly record struct ModeButton(
        ModeEnabler Mode, SceneObject Face, SceneObject Lock, Label LockText, SceneObject Badge, Animator? Unlock)
    {
        public void SetLocked(bool locked)
        {
            Unlock?.Enabled = false;
            if (locked) Badge.SetActive(false);
            Lock.SetActive(locked);
            Face.SetActive(!locked);
            LockText.Text = $"LEVEL {Mode.levelToUnlock}";
        }

        /// <summary>Shows the badge until the mode's first level is won, and answers whether it shows.</summary>
        public bool MarkNew()
        {
            Badge.SetActive(Mode.GetCurrentLevel() < 2);
            return Badge.ActiveSelf;
        }

        public void PlayUnlock() => Unlock?.Enabled = true;

        // The outer animator only starts the banner, which plays on after the menu has disabled it again.
        public bool UnlockShows =>
            Unlock is { } unlock && (unlock.Enabled || unlock.Transform.Find(UnlockBanner) is { SceneObject.IsActive: true });
    }
}
