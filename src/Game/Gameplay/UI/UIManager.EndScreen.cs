using EchoKit;
using Korvex.Services.DevTools;
using Korvex.Services.MetaGame.Achievements;
using Korvex.Services.MetaGame.Shop;
using Vinehop.Foundation;
using static Vinehop.LevelsManager;

namespace Vinehop;

public sealed partial class UIManager
{
    private const float CameraReturnTime = 0.5f;

    /// <summary>Seconds from the unlocking of a mode to the main menu, where its button waits.</summary>
    private const float UnlockReturnDelay = 1;

    public SceneObject standardEndGameHolder = null!;
    public Label endText = null!;
    public SceneObject crossPromoObj = null!;
    public RawImage crossPromoVideoObj = null!;
    public SceneObject middlePlayButton = null!;
    public SceneObject rightPlayButton = null!;
    public SceneObject shopButton = null!;
    public SceneObject shopButtonNoCrossPromo = null!;

    /// <summary>Counts the level as won, unloads it, and shows the result and any prizes.</summary>
    public void ShowEndGame()
    {
        // The raised level and what it pays are saved together: a race's medals, once lost to a kill, come back from nothing.
        using var saved = Preferences.Together();
        EchoRig2D.instance?.StopAllReplays();

        var mode = Hub.levelManager.gameMode;
        var race = RaceGhostsManager.Instance!;
        int finished = CountLevelAsWon();
        OpenEndScreen(withPodium: race.IsCompeting);
        WriteLevelLine(mode, finished);
        ReturnCamera();
        Hub.levelManager.UnloadLevel();

        crossPromoObj.SetActive(false);
        this.NextFrame(() => LayOutEndButtons(shown: true));
        if (race.IsCompeting) ShowPodium(race);

        if (mode == GameMode.Normal) RewardLevel(finished);
        else if (mode == GameMode.Challenge) RewardChallenge(finished);
        else if (race.IsCompeting) RewardRace(race);
    }

    /// <summary>Offers a rewarded skin about every other time.</summary>
    public void ShowRandomPopup()
    {
        if (Chance.Range(0, 999) % 2 == 0) RewardedSkinPopupManager.Instance?.ShowRandomRewarded();
    }

    /// <returns>The level that was won.</returns>
    private static int CountLevelAsWon()
    {
        var progress = Hub.modeManager.GetCurrentMode();
        progress.IncrementCurrentLevel();
        return progress.GetCurrentLevel() - 1;
    }

    private static void ReturnCamera()
    {
        var limits = Hub.levelManager.cameraBoundariesSetter.bounds;
        PlayerCamera.RestoreZoom();
        Extensions.CountTo(
            limits.Top, PlayerController.initialBoundary, CameraReturnTime, top => (limits.Top, limits.Bottom) = (top, -top));
        FollowCamera.Instance.MoveInstantly(Vector2.Zero);
    }

    private void OpenEndScreen(bool withPodium)
    {
        // Chosen before the screen opens, or the last race's results would wake for a moment.
        raceEndGameHolder.SetActive(withPodium);
        standardEndGameHolder.SetActive(!withPodium);
        pauseCanvas.SetActive(false);
        SwitchTo(endGameCanvas);
    }

    private void WriteLevelLine(GameMode mode, int finished)
    {
        int target = mode == GameMode.Normal ? Hub.colorChanger.NextMilestone(finished + 1) : Hub.levelManager.nbChallengeLevels;
        endText.Text = $"Level {finished} / {target}";
    }

    private void LayOutEndButtons(bool shown)
    {
        middlePlayButton.SetActive(shown);
        shopButtonNoCrossPromo.SetActive(shown);
        rightPlayButton.SetActive(false);
        shopButton.SetActive(false);
    }

    private void RewardLevel(int finished)
    {
        bool opensChallenge = finished == Challenge.levelToUnlock, opensRace = finished == Race.levelToUnlock;
        if (opensChallenge) MarkChallengeUnlocked();
        if (opensRace) MarkRaceUnlocked();
        if (opensChallenge || opensRace)
        {
            LayOutEndButtons(shown: false);
            Sequence.Run(WhileOnThisScreen(GoToHome), UnlockReturnDelay);
        }

        var claim = Hub.achievementManager.SendLevelAchievement(finished, claimFromScratch: true);
        PresentPrizes(claim, "Achievement", canShowCustomPopup: !opensChallenge && !opensRace);
    }

    private void RewardChallenge(int finished) =>
        PresentPrizes(Hub.achievementManager.SendChallengeAchievement(finished, claimFromScratch: true), "Challenge Achievement");

    /// <summary>Awards what the claim brings; with nothing to award, falls back on the random offer.</summary>
    private void PresentPrizes(Promise<List<ShopProduct>> claim, string source, bool canShowCustomPopup = true) => claim.Then(
        prizes =>
        {
            if (prizes is { Count: > 0 }) SkinPrizes.Award(prizes);
            else if (canShowCustomPopup) ShowRandomPopup();
        },
        error => ReportNoPrize(source, error, canShowCustomPopup));

    private void ReportNoPrize(string source, Exception error, bool canShowCustomPopup = true)
    {
        // Most levels win nothing, which is no trouble to report on a player's terminal.
        if (error is NothingDueException) PlatformLog.Info($"{source}: {error.Message}");
        else PlatformLog.Warning($"{source}: {error.Message}");
        if (canShowCustomPopup) ShowRandomPopup();
    }
}
