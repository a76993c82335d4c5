using static Vinehop.LevelsManager;

namespace Vinehop;

/// <summary>
/// Owns the game's screens. This file switches between them; the mode buttons, the in-game display, the end screen and the
/// race's results have their own.
/// </summary>
public sealed partial class UIManager : Component
{
    public SceneObject mainMenuCanvas = null!;
    public SceneObject inGameCanvas = null!;
    public SceneObject pauseCanvas = null!;
    public SceneObject endGameCanvas = null!;
    public SceneObject shopCanvas = null!;

    public SceneObject pauseButton = null!;
    public SceneObject?[] SettingsButtons = [];

    /// <summary>While active, keeps the skin screen from scrolling.</summary>
    public SceneObject shopScrollViewBlockerButton = null!;

    private int screenChanges;

    private static GameManager Hub => GameManager.Instance;

    public void StartGame(GameMode mode = GameMode.Normal)
    {
        Hub.levelManager.SetMode(mode);
        Scenes.Find<SkinPopupManager>()?.PutOff();
        pauseCanvas.SetActive(false);
        SwitchTo(inGameCanvas);
        Hub.levelManager.SubLoadLevel(mode);
    }

    public void GoToShop() => SwitchTo(shopCanvas);

    public void GoToHome()
    {
        SwitchTo(mainMenuCanvas);
        Hub.GoHome();
    }

    public void Pause()
    {
        Hub.Pause();
        pauseCanvas.SetActive(true);
        pauseButton.SetActive(false);
    }

    public void Resume()
    {
        Hub.UnPause();
        pauseCanvas.SetActive(false);
        pauseButton.SetActive(true);
    }

    public void ToggleSettingsButtons()
    {
        foreach (var button in SettingsButtons)
        {
            if (button.Exists()) button.SetActive(!button.ActiveSelf);
        }
    }

    /// <summary>The action, made to do nothing once the player has left the screen that is showing now.</summary>
    public Action WhileOnThisScreen(Action action)
    {
        int visit = screenChanges;
        return () =>
        {
            if (visit == screenChanges) action();
        };
    }

    protected override void OnCreate()
    {
        foreach (var canvas in new[] { mainMenuCanvas, inGameCanvas, pauseCanvas, endGameCanvas }) canvas.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (Input.BackReleased) GoBack();
        AdvanceProgressBar();
    }

    private void GoBack()
    {
        if (inGameCanvas.ActiveSelf) TogglePause();
        else if (endGameCanvas.ActiveSelf) Hub.adsManagerOld.ShowEndGameDisplay().Finally(WhileOnThisScreen(ShowMainMenu));
        else if (shopCanvas.ActiveSelf) ShowMainMenu();
        else App.Current.Quit();
    }

    private void TogglePause()
    {
        // A level that is won plays out to its end screen.
        if (PlayerController.player is { finished: true }) return;

        if (pauseCanvas.ActiveSelf) Resume();
        else Pause();
    }

    private void ShowMainMenu()
    {
        pauseCanvas.SetActive(false);
        SwitchTo(mainMenuCanvas);
    }

    /// <summary>Screens set the colours as they come and go, so the old one leaves before the new one has its say.</summary>
    private void SwitchTo(SceneObject screen)
    {
        screenChanges++;
        foreach (var canvas in new[] { shopCanvas, inGameCanvas, endGameCanvas, mainMenuCanvas })
        {
            if (canvas != screen) canvas.SetActive(false);
        }

        screen.SetActive(true);
    }
}
