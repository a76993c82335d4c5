namespace Vinehop;

public sealed partial class UIManager
{
    public Label levelClearedText = null!;
    public Label RacePlayerFinishedText = null!;
    public RaceStandings raceStandings = null!;
    public Image rightArrowImg = null!;
    public Image leftArrowImg = null!;
    public Image progressBar = null!;
    public Animator skipButtonAnimator = null!;
    public string skipButtonShowKey = "Show";

    /// <summary>Set from the figure's arrival until its finish.</summary>
    [NotAuthored]
    public bool updateProgressBar;

    private Transform? playerTransform;
    private Transform? finishTransform;

    /// <summary>Half the finish's width: the bar is full at its near edge.</summary>
    private float finishRendSizeX;

    private Vector2 spawnPos;

    /// <summary>The distance that fills the bar.</summary>
    private float posDiff;

    /// <summary>Empties the bar and, with <paramref name="resetVars"/>, measures it against the present level.</summary>
    public void ResetProgressBar(bool resetVars = false)
    {
        progressBar.FillAmount = 0;
        if (!resetVars) return;

        playerTransform = PlayerController.player?.Transform;
        finishTransform = (Scenes.Find(LevelObjects.Finish) ?? Scenes.Find(LevelObjects.ForceFinish))?.Transform;
        if (playerTransform == null || finishTransform == null) return;

        finishRendSizeX = finishTransform.GetComponent<SpriteRenderer>()?.Bounds?.Width / 2 ?? 0;
        spawnPos = PlayerController.player!.startingPos;
        posDiff = finishTransform.Position.X - finishRendSizeX - spawnPos.X;
    }

    /// <summary>How far along the level the figure is now, from 0 to 1.</summary>
    public float GetPercentageOfProgressBar() =>
        playerTransform.Exists() && posDiff != 0 ? Math.Clamp((playerTransform.Position.X - spawnPos.X) / posDiff, 0, 1) : 0;

    public void ShowSkipButton() => skipButtonAnimator.OrNull()?.SetBool(skipButtonShowKey, true);

    public void HideSkipButton() => skipButtonAnimator.OrNull()?.SetBool(skipButtonShowKey, false);

    /// <summary>Brings the skip button's object back, and the offer with it if the player has died often enough.</summary>
    public void RestoreSkipButton()
    {
        if (!skipButtonAnimator.Exists() || PlayerController.player is not { } player) return;

        skipButtonAnimator.SceneObject.SetActive(true);
        if (player.deathCount >= player.nbOfDeathBeforeSkip) player.NextFrame(ShowSkipButton);
    }

    private void AdvanceProgressBar()
    {
        if (updateProgressBar && inGameCanvas.ActiveSelf && playerTransform.Exists() && finishTransform.Exists())
            progressBar.FillAmount = Math.Max(progressBar.FillAmount, GetPercentageOfProgressBar());
    }
}
