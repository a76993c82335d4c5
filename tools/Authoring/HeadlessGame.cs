using System.Runtime.CompilerServices;
using Vinehop.Sdk;

namespace Vinehop.Authoring;

/// <summary>The real game without a window, on a fresh installation that is thrown away afterwards. One to a thread.</summary>
public sealed class HeadlessGame : IDisposable, IUrlOpener
{
    private const double FrameLength = 1.0 / 60;

    /// <summary>Seconds after which the hands let go. A figure that then neither finishes nor dies is held.</summary>
    private const float Patience = 60;

    private const int RemindLater = 1;

    private readonly ManualCalendar calendar = new();
    private readonly List<string> errors = [];
    private readonly Random random;

    /// <summary>Starts the game and plays up to its main menu.</summary>
    public HeadlessGame(int seed = 1, bool isAuthoringTool = false)
        : this(seed, isAuthoringTool, equip: null) => WaitForMenu();

    private HeadlessGame(int seed, bool isAuthoringTool, Action<PlatformServices>? equip)
    {
        var services = VinehopGame.CreateServices(new VirtualDevice { AppId = VinehopGame.AppId }, this);
        equip?.Invoke(services);
        random = new Random(seed);
        App = new App(new AppOptions
        {
            Content = Content,
            DataFolder = Directory.CreateTempSubdirectory("vinehop-").FullName,
            Calendar = calendar,
            Services = services,
            Product = VinehopGame.Product,
            Types = VinehopGame.Types,
            Seed = seed,
            IsAuthoringTool = isAuthoringTool,
        });
        PlatformLog.Logged += entry =>
        {
            if (entry.Level == LogLevel.Exception) errors.Add(entry.StackTrace);
        };

        VinehopGame.Start();
    }

    public static ContentFolder Content { get; } =
        new(ContentFolder.Locate() ?? throw new ContentException("There is no content folder above the tool."));

    public App App { get; }

    /// <summary>Starts the game, with any services that <paramref name="equip"/> replaces, and plays no frame yet.</summary>
    public static HeadlessGame Launch(Action<PlatformServices>? equip = null) => new(seed: 1, isAuthoringTool: false, equip);

    public void Frame()
    {
        calendar.Advance(TimeSpan.FromSeconds(FrameLength));
        App.RunFrame(FrameLength);
        if (errors is [var first, ..]) throw new ContentException($"The game failed: {first}");
    }

    public void Play(double seconds)
    {
        for (double played = 0; played < seconds; played += FrameLength) Frame();
    }

    public void PlayUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (float end = Time.Real + Patience; !condition(); Frame())
        {
            if (Time.Real > end) throw new ContentException($"The game never came to this: {what}");
        }
    }

    public void WaitForMenu() =>
        PlayUntil(() => GameManager.Instance.Exists() && GameManager.Instance.uiManager.mainMenuCanvas.ActiveSelf);

    /// <summary>Starts a level, counted from 1, and plays until its figure has appeared.</summary>
    public void Start(GameMode mode, int level)
    {
        var hub = GameManager.Instance;
        App.Input.Release(Input.PointerPosition);

        // Finishing every tenth level asks for a rating, in a dialog that would take the autopilot's presses.
        Scenes.Find<WindowDialog>()?.Answer(RemindLater);
        hub.levelManager.SetLevel(mode, level);

        // A race is on any of its levels unless the ghosts' catalogue says which.
        var saver = RaceGhostsManager.Instance!.saver;
        if (mode == GameMode.Race) (saver.forceLevelRace, saver.levelToSave) = (true, level - 1);
        hub.uiManager.StartGame(mode);
        PlayUntil(() => PlayerController.player is { canGrap: true });
    }

    /// <summary>Lets the autopilot play the figure until it finishes, dies or is given up, or the condition holds.</summary>
    public Attempt Fly(float timingError, Func<bool>? until = null) => Fly(figure => Pilot(figure, timingError), until);

    /// <summary>An autopilot that draws its misses from this game's seed.</summary>
    public Autopilot Pilot(PlayerController figure, float timingError) => new(figure, timingError, random);

    /// <summary>Lets the hands play the figure until it finishes, dies or is held, or the condition holds.</summary>
    public Attempt Fly(Func<PlayerController, IHands> hire, Func<bool>? until = null)
    {
        var figure = PlayerController.player!;
        var hands = hire(figure);
        float start = Time.Game;
        var stillness = new Stillness();
        List<Vector2> path = [];
        bool isHeld = false, isInterrupted = false;
        while (figure is { finished: false, canGrap: true } && !isHeld)
        {
            if (until?.Invoke() == true)
            {
                isInterrupted = true;
                break;
            }

            var position = figure.Transform.Position2D;
            path.Add(position);
            isHeld = stillness.IsHeld(position, Time.Game, figure.IsHooked) || Time.Game - start >= Patience + Stillness.Longest;

            // A player who has run out of patience lets go and sees what the level does with the figure.
            if (Time.Game - start < Patience) hands.Steer();
            else App.Input.Release(IHands.Thumb);
            Frame();
        }

        // The next attempt starts with the hands off, whatever these ones were doing.
        if (!isInterrupted) App.Input.Release(IHands.Thumb);

        // A race that every ghost has finished ends the run, which is a loss and no finish: only an earned one cheers.
        bool hasEarned = figure.animationController.currentState == PlayerState.Finished;
        var outcome = hasEarned ? Outcome.Finished : figure.canGrap && !figure.finished ? Outcome.Stuck : Outcome.Died;
        return new Attempt(outcome, Time.Game - start, path);
    }

    public void Dispose()
    {
        App.Dispose();
        Directory.Delete(App.DataFolder, recursive: true);
    }

    void IUrlOpener.Open(string url)
    {
    }
}
