/*
 * Drives a headless game by button names and the autopilot, and saves its pictures in one folder.
 * Steps play the game on before they act, so that a screen can animate in or a state can come.
 * Click, Finish and Win return the tourist for chaining, while a shot ends the chain.
 */
namespace Vinehop.Authoring;

/// <summary>The steps of a <see cref="ScreenTour"/>.</summary>
internal sealed class Tourist(HeadlessGame game, string folder)
{
    /// <summary>Seconds that a screen takes to animate in.</summary>
    private const double Entrance = 1;

    private const int MostAttempts = 50;

    public HeadlessGame Game => game;

    public void Shoot(string name, double after = Entrance)
    {
        game.Play(after);
        Screenshot.Save(Path.Combine(folder, $"{name}.png"));
    }

    public void ShootEndScreen(string name)
    {
        game.PlayUntil(() => GameManager.Instance.uiManager.endGameCanvas.ActiveSelf);
        Shoot(name, after: 3 * Entrance);
    }

    public Tourist Click(string name)
    {
        // Gives a button that the last step brought up time to appear; nothing is played after the
        // click.
        game.Play(Entrance);
        var button = Scenes.FindAll<Button>().Find(button => button.Name == name);
        (button ?? throw new ContentException($"No button called \"{name}\" is showing.")).OnClick.Invoke();
        return this;
    }

    /// <summary>Lets the autopilot try the level in play until it finishes.</summary>
    public Tourist Finish()
    {
        for (int attempt = 0; attempt < MostAttempts; attempt++)
        {
            // After a failed attempt the figure must be able to grab again before the next flight.
            game.PlayUntil(() => PlayerController.player!.canGrap);
            if (game.Fly(timingError: 0.02f).Finished) return this;
        }

        throw new ContentException("The autopilot cannot finish a level that the pictures need.");
    }

    public Tourist Win(GameMode mode, int level)
    {
        game.Start(mode, level);
        return Finish();
    }
}
