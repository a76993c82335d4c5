/*
 * Fails a run on the first frame that logs an exception, shows an impossible mix of screens or has
 * been stuck too long. Inspect is hooked to the game's FramePlayed event, and its Frames and Seen
 * tell the monkey test when to stop and what was reached. The checks compare the current sights
 * with those of the previous frame, so that field is updated last.
 */
namespace Vinehop.Game.Tests.WholeGame;

/// <summary>Checks after every frame what must hold whatever the player does.</summary>
internal sealed class Watchdog(TestGame game)
{
    /// <summary>Seconds of real time: more than the finish's slow motion, the wait for an ad or a race's countdown.</summary>
    private const float Patience = 4;

    private const float LoadingPatience = 10;
    private const float PhysicsStep = 0.02f;

    private Sights before;
    private float stalledFor;
    private float loadingFor;

    public Sights Seen { get; private set; }

    public int Frames { get; private set; }

    public void Inspect()
    {
        Frames++;
        var now = game.Look();
        Seen |= now;
        if (game.TakeExceptions() is [_, ..]) Assert.Fail(game.Log.Last(entry => entry.Level == LogLevel.Exception).StackTrace);

        var screen = now & Sights.Screens;
        // Any screen resets the count. It is also capped at the clock's reading, so 6 seconds
        // counted become 0.5 if Time.Real stands at 0.5.
        loadingFor = screen == Sights.None ? Math.Min(loadingFor + Time.RealDelta, Time.Real) : 0;
        Assert.True(loadingFor < LoadingPatience, "No screen is showing.");
        if (screen != Sights.None)
        {
            CheckScreens(now, screen);
            CheckTime(now);
        }

        before = now;
    }

    private void CheckScreens(Sights now, Sights screen)
    {
        // One screen is a single bit: Level alone is 4 and passes, Menu with Level is 5 and fails.
        Assert.True(BitOperations.IsPow2((int)screen), $"Screens lie over each other: {now}.");
        if ((screen & Sights.Play) == 0)
        {
            Assert.True(PlayerController.player == null, $"A figure is in play behind {now}.");
            Assert.False(now.HasFlag(Sights.Pause), $"The pause screen lies over {screen}.");
        }

        // Tested only on the frame where the result appears, since later frames have it in the
        // previous sights too.
        if (screen is Sights.LevelResult or Sights.RaceResult && (before & screen) == 0)
            Assert.True((before & Sights.Play) != 0, $"{screen} came out of {before}.");
    }

    private void CheckTime(Sights now)
    {
        bool covered = (now & (Sights.Pause | Sights.Ad)) != 0;
        if (covered && (now & Sights.Play) != 0) Assert.True(Time.Scale == 0, $"The level runs on under {now}.");

        bool lacksFigure = (now & Sights.Play) != 0 && PlayerController.player is not { canGrap: true };
        // A pause or an ad may last as long as it likes, but AdWait is not exempt. A missing
        // figure counts as stalled, as does one that cannot grab.
        bool stalled = !covered && (Time.Scale != 1 || Time.PhysicsStep != PhysicsStep || lacksFigure);
        // Only an unbroken stall on the same screen adds up; moving from Level to LevelResult
        // starts again from 0.
        stalledFor = stalled && (now & Sights.Screens) == (before & Sights.Screens) ? stalledFor + Time.RealDelta : 0;
        Assert.True(stalledFor < Patience, $"Stuck on {now} at time scale {Time.Scale}, step {Time.PhysicsStep}.");
    }
}
