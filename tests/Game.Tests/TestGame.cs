using static Vinehop.LevelsManager;

namespace Vinehop.Game.Tests;

/// <summary>The whole game, with its shipped content, started as a host starts it.</summary>
public sealed class TestGame : TestApp
{
    private TestGame(TestHost host)
        : base(host)
    {
    }

    public GameManager Hub => GameManager.Instance;

    public UIManager UI => Hub.uiManager;

    public PlayerController Player => PlayerController.player ?? throw new InvalidOperationException("No figure is in play.");

    /// <summary>Starts on the splash scene. <paramref name="prepare"/> runs first, to write what earlier runs saved.</summary>
    public static TestGame Launched(Action? prepare = null, TestHost? host = null)
    {
        host ??= new TestHost();
        host.CreateServices = VinehopGame.CreateServices;
        var game = new TestGame(host);
        prepare?.Invoke();
        VinehopGame.Start();
        return game;
    }

    /// <summary>Plays up to the main menu, as someone who has reached that Normal level.</summary>
    public static TestGame AtMenu(int level = 1, TestHost? host = null)
    {
        var game = Launched(host: host);
        game.WaitForMenu();
        game.Hub.levelManager.SetLevel(GameMode.Normal, level);
        return game;
    }

    /// <summary>Plays up to the figure's first appearance in a mode, locked or not, as someone at that Normal level.</summary>
    public static TestGame Playing(GameMode mode = GameMode.Normal, int level = 1, TestHost? host = null)
    {
        var game = AtMenu(level, host);
        game.UI.StartGame(mode);
        game.WaitForFigure();
        return game;
    }

    public int LevelOf(GameMode mode) => Hub.modeManager.unlockModes[mode].GetCurrentLevel();

    public void WaitForMenu() => PlayUntil(() => Hub.Exists() && UI.mainMenuCanvas.ActiveSelf);

    public void WaitForFigure() => PlayUntil(() => PlayerController.player is { canGrap: true });

    /// <summary>Drops the figure out of the level, and waits for it to come back.</summary>
    public void Die(int times = 1)
    {
        for (int i = 0; i < times; i++)
        {
            Player.Transform.Position2D = Player.startingPos with { Y = -50 };
            PlayUntil(() => !Player.canGrap);
            WaitForFigure();
        }
    }

    /// <summary>Finishes the level on the spot and plays up to the end screen.</summary>
    public void Win()
    {
        Player.ForceFinish();
        PlayUntil(() => UI.endGameCanvas.ActiveSelf);
    }

    /// <summary>Closes the popups of newly won skins, one after another.</summary>
    public void DismissPrizes()
    {
        for (Play(0.5); this.Shows("SkinUnlock/Panel"); Play(0.5)) this.Click("SkinUnlock/Later");
    }

    /// <summary>Quits, starts again over the same saves and plays up to the main menu.</summary>
    public override void Restart()
    {
        Relaunch();
        WaitForMenu();
    }

    /// <summary>Quits and starts again on the splash scene.</summary>
    public void Relaunch()
    {
        base.Restart();
        VinehopGame.Start();
    }
}
