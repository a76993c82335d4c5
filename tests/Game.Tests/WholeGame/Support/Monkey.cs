using Vinehop.Sdk;

namespace Vinehop.Game.Tests.WholeGame;

/// <summary>A player with no plan and no patience, on a machine that stutters and an ad network that has bad days.</summary>
internal sealed class Monkey
{
    private const int Remembered = 14;

    private readonly TestGame game;
    private readonly Random random;
    private readonly Action[] whims;
    private readonly Queue<string> diary = new();
    private Holdings? holdings;
    private bool usedConsole;

    // What the frame that quit began on, which a popup closing by itself may have changed since the whim began.
    private Sights beforeQuit;

    public Monkey(TestGame game, int seed)
    {
        this.game = game;
        random = new Random(seed);
        (int Weight, Action Act)[] habits =
        [
            (60, PressButton), (10, DoubleClick), (14, TapAnywhere), (8, Hold), (6, Drag), (3, TurnWheel), (2, Type),
            (14, PressBack), (4, ClickAndBackAtOnce), (4, LookAway), (6, Stutter), (24, Wait), (3, WaitLong), (50, GetOn),
            (3, UpsetAds), (2, Draw), (2, ReturnToMenu), (1, Relaunch),
        ];
        whims = [.. habits.SelectMany(habit => Enumerable.Repeat(habit.Act, habit.Weight))];
        game.FramePlayed += () =>
        {
            if (!game.App.IsQuitRequested) beforeQuit = game.Look();
        };
    }

    /// <summary>The last things done, for a failure's message.</summary>
    public string Diary => string.Join('\n', diary);

    private Vector2 Anywhere => Screen.Size * new Vector2(random.NextSingle() * 1.1f - 0.05f, random.NextSingle() * 1.1f - 0.05f);

    public void Act()
    {
        usedConsole |= game.Sees(Sights.Console);
        var whim = Pick(whims);
        Note($"{Time.Frame}: {whim.Method.Name} on {game.Look()}");
        whim();
        if (game.App.IsQuitRequested)
        {
            // The back key quits from the bare main menu, or while the game loads; nothing else ends the run.
            Assert.True(beforeQuit is Sights.Menu or Sights.None, $"The game quit from {beforeQuit}.");
            Relaunch();
        }

        // The console's commands lower progress, and lend skins for the rest of the run.
        if (usedConsole || game.Sees(Sights.Console)) holdings = null;
        else if (game.Sees(Sights.Screens)) CheckHoldings();
    }

    private void CheckHoldings()
    {
        var now = Holdings.Of(game);
        Assert.Empty(now.LostSince(holdings ?? now));
        holdings = now;
    }

    private T Pick<T>(IReadOnlyList<T> items) => items[random.Next(items.Count)];

    private void Note(string line)
    {
        diary.Enqueue(line);
        if (diary.Count > Remembered) diary.Dequeue();
    }

    private Vector2 AimAtButton()
    {
        if (game.ReachableControls() is not { Count: > 0 } controls) return Anywhere;

        var control = Pick(controls);
        Note($"  at {control.Transform.Parent?.Name}/{control.Name}");
        return control.Center;
    }

    private void PressButton()
    {
        game.Tap(AimAtButton());
        game.Frames(random.Next(30));
    }

    private void DoubleClick()
    {
        var point = AimAtButton();
        game.Tap(point);
        game.Frames(random.Next(8));
        game.Tap(point);
    }

    private void TapAnywhere() => game.Tap(Anywhere);

    /// <summary>Leaves the pointer down for whatever comes next.</summary>
    private void Hold()
    {
        game.Press(random.Next(2) == 0 ? Anywhere : AimAtButton());
        Wait();
    }

    private void Drag() => game.Drag(Anywhere, Anywhere);

    private void TurnWheel()
    {
        game.App.Input.Move(Anywhere);
        game.App.Input.Scroll(new Vector2(random.Next(-3, 4), random.Next(-3, 4)));
        game.Frame();
    }

    private void Type()
    {
        game.App.Input.Type(Pick(["7", "99999999999", "-", "x", "\b", "\n"]));
        game.Frame();
    }

    /// <summary>Seldom on the bare menu, where it quits.</summary>
    private void PressBack()
    {
        if (game.Look() != Sights.Menu || random.Next(8) == 0) game.Back();
    }

    private void ClickAndBackAtOnce()
    {
        if (game.Look() == Sights.Menu) return;

        game.Press(AimAtButton());
        game.App.Input.Back();
        game.Release();
    }

    private void LookAway()
    {
        game.App.SetFocus(false);
        game.Frames(random.Next(20));
        if (random.Next(2) == 0)
        {
            game.App.SetPaused(true);
            game.Host.Calendar.Advance(TimeSpan.FromHours(random.Next(50)));
            game.App.SetPaused(false);
        }

        game.App.SetFocus(true);
    }

    private void Stutter()
    {
        for (int i = random.Next(1, 12); i > 0; i--) game.Frame(Pick([0, 0.001, 0.05, 0.1, 3]));
    }

    private static void Draw() => Screenshot.Take(width: 27);

    private void Wait() => game.Frames(random.Next(60));

    private void WaitLong() => game.Play(5.2);

    /// <summary>Tries to get somewhere: finishes a level, gives up on it, or sits through an ad.</summary>
    private void GetOn()
    {
        if (game.Sees(Sights.Ad)) WaitLong();
        else if (game.Sees(Sights.Pause) && game.CanClick("ResumeButton")) game.Click("ResumeButton");
        else if (!game.Sees(Sights.Play) || Time.Scale != 1) return;
        else if (PlayerController.player is not { canGrap: true } figure) game.Play(1);
        else if (game.CanClick("SkipButton")) game.Click("SkipButton");
        else Pick<Action>([figure.ForceFinish, figure.ForceFinish, Despair, () => game.Fly(random.Next(12), random)])();
    }

    private void Despair()
    {
        for (int i = 0; i < 5 && Time.Scale == 1 && PlayerController.player is { finished: false } figure; i++)
        {
            game.Release();
            figure.Transform.Position2D = figure.startingPos with { Y = -50 };
            game.Play(0.7);
        }
    }

    private void UpsetAds()
    {
        game.Ads.Conduct = Pick(Enum.GetValues<AdConduct>());
        Note($"  {game.Ads.Conduct}");
    }

    private void ReturnToMenu() => game.FindTheMenu();

    private void Relaunch()
    {
        game.Relaunch();
        usedConsole = false;
    }
}
