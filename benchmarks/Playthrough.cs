namespace Vinehop.Benchmarks;

/// <summary>Takes the current app through levels. The autopilot thinks between frames, where it is not measured.</summary>
internal sealed class Playthrough(Action frame)
{
    /// <summary>Seconds after which a level that the autopilot cannot win is finished for it.</summary>
    private const float Patience = 60;

    private const float EndScreenTime = 2;

    public static bool IsAtMenu => Hub.Exists() && Hub.uiManager.mainMenuCanvas.ActiveSelf;

    /// <summary>Whether there is a figure under the player's control.</summary>
    public static bool IsInPlay => PlayerController.player is { canGrap: true, finished: false };

    private static GameManager Hub => GameManager.Instance;

    /// <summary>
    /// Whether the frame about to be played is one of play: from the first in which the figure is under control to the one
    /// in which it finishes, deaths and waits to appear again included.
    /// </summary>
    public bool IsPlaying => isInLevel && PlayerController.player is { finished: false };

    private bool isInLevel;

    public void ReachMenu() => PlayUntil(() => IsAtMenu);

    /// <summary>Plays the mode's current level, from its loading to the end of a look at its end screen.</summary>
    public void PlayLevel(GameMode mode, float patience = Patience)
    {
        // Posted, so that the loading falls inside a frame, as it does after a click.
        App.Current.Post(() => Hub.uiManager.StartGame(mode));
        PlayUntil(() => IsInPlay);

        var figure = PlayerController.player!;
        var pilot = new Autopilot(figure, timingError: 0.02f, new Random(1));
        isInLevel = true;
        for (float end = Time.Real + patience; !figure.finished; frame())
        {
            pilot.Steer();
            if (Time.Real > end && IsInPlay) figure.ForceFinish();
        }

        isInLevel = false;

        pilot.Steer();
        PlayUntil(() => Hub.uiManager.endGameCanvas.ActiveSelf);
        Play(EndScreenTime);
        ClosePopups();
    }

    private void ClosePopups()
    {
        for (float end = Time.Real + Patience; Scenes.FindAll<BackKeyCatcher>().Exists(popup => popup.IsLive); Play(1))
        {
            if (Time.Real > end) throw new InvalidOperationException("A popup does not close.");
            App.Current.Input.Back();
        }
    }

    private void Play(float seconds)
    {
        for (float end = Time.Real + seconds; Time.Real < end;) frame();
    }

    private void PlayUntil(Func<bool> condition)
    {
        for (float end = Time.Real + Patience; !condition(); frame())
        {
            if (Time.Real > end) throw new InvalidOperationException("The game does not go on.");
        }
    }
}
