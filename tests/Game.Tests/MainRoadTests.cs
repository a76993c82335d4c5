/*
 * Plays one game from the splash screen through level 1 into level 2 and across a restart, by
 * clicks, presses and stepped frames. The single test owns the TestGame and hands it to private
 * helpers that must run in the order written, since each starts from the state in which the one
 * before left the figure. The bounce needs a death count of zero, and the backwards swing ends
 * only once there has been a death.
 */
using Vinehop.Authoring;

namespace Vinehop.Game.Tests;

/// <summary>The game as a new player meets it, with nothing but the pointer.</summary>
public class MainRoadTests
{
    [Fact]
    public void From_the_splash_through_a_level_to_the_next_and_back_after_a_restart()
    {
        using var game = TestGame.Launched();
        game.PlayUntil(() => game.Shows("Splash/Logo"));
        game.PlayUntil(() => game.Shows("Splash/Status"));
        game.PlayUntil(() => game.Shows("MainMenu"));
        Assert.Equal("Level 1 / 10", game.TextOf("MainMenu/Level"));
        Assert.False(Assert.Single(Scenes.FindAll<PlayerController>()).isReal);

        game.Click("PlayButton");
        game.WaitForFigure();
        BounceOnTheStartPad(game);
        SwingAndPause(game);
        SwingBackwardsOutOfTheLevel(game);
        FlyToTheFinish(game);

        // Finishing slows time to below a tenth. It has to be back at exactly 1 once the end
        // screen shows.
        game.PlayUntil(() => Time.Scale < 0.1f);
        Assert.Equal("Level Cleared", game.TextOf("LevelCleared"));
        game.PlayUntil(() => game.Shows("EndScreen"));
        Assert.Equal(("Level 1 / 10", 1), (game.TextOf("EndScreen/Level"), Time.Scale));

        game.Click("NextButton");
        game.WaitForFigure();
        Assert.Equal(("2", "3"), (game.TextOf("InGame/Current"), game.TextOf("InGame/Next")));
        Assert.False(game.Shows("LevelCleared"));

        // Level 2 was started but not won, so a menu that reads 2 shows that winning level 1 was
        // enough to move the saved level on.
        game.Restart();
        Assert.Equal("Level 2 / 10", game.TextOf("MainMenu/Level"));
    }

    private static void BounceOnTheStartPad(TestGame game)
    {
        // The fall has to be seen before the rise, so that the change of direction proves a
        // bounce.
        game.PlayUntil(() => game.Player.Velocity.Y < -1);
        game.PlayUntil(() => game.Player.Velocity.Y > 1);
        Assert.Equal(0, game.Player.deathCount);
    }

    private static void SwingAndPause(TestGame game)
    {
        game.Press();
        Assert.True(game.Player.IsHooked);
        game.Play(0.1);
        game.Release();
        Assert.False(game.Player.IsHooked);

        game.Click("PauseButton");
        // One frame runs before the position is noted, so movement within it does not count
        // against the pause.
        game.Frame();
        var pausedAt = game.Player.Transform.Position;
        game.Play(1);
        Assert.Equal(pausedAt, game.Player.Transform.Position);

        game.Click("ResumeButton");
        game.Play(0.1);
        Assert.NotEqual(pausedAt, game.Player.Transform.Position);
    }

    /// <summary>Takes the rope near the top of a bounce, and lets go at speed on the way back.</summary>
    private static void SwingBackwardsOutOfTheLevel(TestGame game)
    {
        // Each try holds the rope for at most 300 frames, until the figure moves left faster than
        // 3 while rising, then allows 3 seconds for it to die. After ten tries without a death the
        // assertion fails, so the loop cannot run forever.
        for (int tries = 0; game.Player.deathCount == 0; tries++)
        {
            Assert.True(tries < 10, "The figure would not die.");
            game.Press();
            for (int frames = 0; frames < 300 && game.Player.Velocity is not { X: < -3, Y: > 0 }; frames++) game.Frame();
            game.Release();
            game.Play(3);
        }

        game.WaitForFigure();
    }

    private static void FlyToTheFinish(TestGame game)
    {
        var pilot = new Autopilot(game.Player, timingError: 0, new Random(1));
        // The condition steers as a side effect: the pilot acts whenever PlayUntil evaluates it,
        // so this call has to stay inside.
        game.PlayUntil(seconds: 120, condition: () =>
        {
            pilot.Steer();
            return game.Player.finished;
        });
        Assert.True(game.UI.progressBar.FillAmount > 0.9f);
    }
}
