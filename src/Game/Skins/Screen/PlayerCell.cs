using Korvex.Services.Monetization;

namespace Vinehop;

/// <summary>One skin on the skin screen: its icon, and a mark or the lock that says how it is won.</summary>
public sealed class PlayerCell : Component
{
    public Image playerImg = null!;
    public SceneObject selectedObj = null!;
    public SceneObject unlockedObj = null!;
    public SceneObject levelLockedObj = null!;
    public Label levelUnlockText = null!;
    public SceneObject adLockedObj = null!;
    public Label adUnlockText = null!;
    public Image adBgImg = null!;
    public SceneObject challengeLockedObj = null!;
    public Label challengeUnlockText = null!;
    public SceneObject raceLockedObj = null!;
    public Label raceUnlockText = null!;
    public Color noRewardedReadyColor = Color.White;

    /// <summary>Shown while no video is ready.</summary>
    public SceneObject loader = null!;

    [NotAuthored] public Skin skin = null!;

    private bool imageSet;
    private MonetizationManager? watchedAds;

    public enum Mode
    {
        LockedLevel,
        LockedRewarded,
        Unlocked,
        Selected,
        LockedChallenge,
        LockedRace,
    }

    private static ShopManager Shop => GameManager.Instance.shopManager;

    private bool UnlocksByVideo => skin.GetType() == SkinType.Rewarded && !skin.product.IsOwned;

    public void UpdateUI()
    {
        if (CurrentMode() is not { } mode)
        {
            skin.cell = null;
            SceneObject.Destroy();
            return;
        }

        SetMode(mode);
        if (!imageSet) skin.GetImage().Done(ShowIcon, error => PlatformLog.Error(error.Message));
    }

    public void SetMode(Mode mode)
    {
        selectedObj.SetActive(mode == Mode.Selected);
        unlockedObj.SetActive(mode == Mode.Unlocked);
        levelLockedObj.SetActive(mode == Mode.LockedLevel);
        adLockedObj.SetActive(mode == Mode.LockedRewarded);
        challengeLockedObj.SetActive(mode == Mode.LockedChallenge);
        raceLockedObj.SetActive(mode == Mode.LockedRace);

        switch (mode)
        {
            // A skin is selected the moment its last video ends, and must not stay greyed out until the next one loads.
            case Mode.Unlocked or Mode.Selected when skin.GetType() == SkinType.Rewarded:
                SetRewardedReady(true);
                break;
            case Mode.LockedRewarded:
                adUnlockText.Text = skin.GetRemainingThreshold() is > 0 and var remaining ? remaining.ToString() : "";
                break;
            case Mode.LockedLevel:
                levelUnlockText.Text = $"LEVEL {skin.GetThreshold()}";
                break;
            case Mode.LockedChallenge:
                // On one line, in the type of the level tags: split over two, it had to shrink to fit the plate.
                challengeUnlockText.Text = $"CHALLENGE {skin.GetThreshold()}";
                break;
            case Mode.LockedRace:
                raceUnlockText.Text = skin.GetThreshold().ToString();
                break;
        }
    }

    public void SetRewardedReady(bool ready)
    {
        ready |= skin.product.IsOwned;
        playerImg.Color = adBgImg.Color = ready ? Color.White : noRewardedReadyColor;
        loader.SetActive(!ready);
    }

    /// <summary>A tap: wears an owned skin, plays in the one that is worn, and works towards or previews a locked one.</summary>
    public void Select()
    {
        if (Shop.IsSelected(skin))
        {
            if (Shop.previewSkin is { } shown && !Shop.IsSelected(shown)) Preview();
            else GameManager.Instance.uiManager.StartGame(GameManager.Instance.levelManager.gameMode);
        }
        else if (skin.product.IsOwned) skin.Select().Catch(error => PlatformLog.Error(error.Message));
        else if (UnlocksByVideo) Shop.WatchRewarded(skin);
        else Preview();
    }

    protected override void OnStart()
    {
        imageSet = false;
        UpdateUI();
        if (!UnlocksByVideo) return;

        watchedAds = MonetizationManager.Instance;
        watchedAds.RewardedLoaded += OnVideoLoaded;
        watchedAds.RewardedStarted += OnVideoStarted;
        SetRewardedReady(watchedAds.IsRewardedReady);
    }

    protected override void OnDestroy()
    {
        if (watchedAds is null) return;

        watchedAds.RewardedLoaded -= OnVideoLoaded;
        watchedAds.RewardedStarted -= OnVideoStarted;
    }

    private Mode? CurrentMode() => skin.GetType() switch
    {
        _ when Shop.IsSelected(skin) => Mode.Selected,
        _ when skin.product.IsOwned => Mode.Unlocked,
        SkinType.Rewarded => Mode.LockedRewarded,
        SkinType.Levels => Mode.LockedLevel,
        SkinType.Challenges => Mode.LockedChallenge,
        SkinType.Race => Mode.LockedRace,
        // Its gift is claimed once the ads have started, which may be after the screen was filled.
        SkinType.Premium => Mode.Unlocked,
        _ => null,
    };

    private void Preview()
    {
        if (Shop.previewSkin is { } shown && !Shop.IsSelected(shown)) shown.LoadFinishAnimationController(false, true);
        Shop.Preview(skin);
    }

    private void ShowIcon(Sprite icon) => (playerImg.Sprite, imageSet) = (icon, true);

    private void OnVideoLoaded(string? error)
    {
        if (string.IsNullOrEmpty(error)) SetRewardedReady(true);
    }

    private void OnVideoStarted() => SetRewardedReady(false);
}
