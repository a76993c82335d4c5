/*
 * Plays the real game in a window on a virtual display, with xdotool as the hand and the child
 * process's output and the screen's pixels as the eyes. Each step waits for its sign before the
 * next input is sent.
 */
namespace Vinehop.Desktop.Tests;

public sealed class GameWindowTests
{
    private static readonly Color PlayButtonGreen = Color.Parse("#3ecf6e");

    [SkippableFact]
    public void A_level_won_after_a_first_start_is_still_won_after_a_restart()
    {
        using var display = new VirtualDisplay();
        // This game must be gone before the next starts, because both use the display's one data
        // folder; that shared folder is also what carries the win over.
        using (var game = display.StartProbe(ProbeProgram.Game))
        {
            game.Await("menu at level 1");
            AwaitPlayButton(display, game);
            display.PointAt(270, 705);
            display.Do("click", "1");
            game.Await("flying");
            display.Do("mousedown", "1");
            game.Await("hooked");
            // Companion leaves the figure alone until the pointer is up after a hook, then flies
            // it to the end.
            display.Do("mouseup", "1");
            game.Await("end screen");
            AssertEndsCleanly(game.Terminate(), game);
        }

        using var again = display.StartProbe(ProbeProgram.Game);
        again.Await("menu at level 2");
    }

    [SkippableFact]
    public void The_program_itself_opens_in_the_splash_colour_then_on_the_menu_and_Escape_quits_it()
    {
        using var display = new VirtualDisplay();
        using var game = display.StartGame("--seed", "1");

        // Whether the first frame is ready or not, the window is never black; the pointer waits in its middle.
        _ = display.Window;
        var opening = display.Capture().GetPixel(200, 600).ToVector();
        Assert.True(Vector4.Distance(VinehopGame.SplashColor.ToVector(), opening) < 0.05f, $"The window opened in {opening}.");
        AwaitPlayButton(display, game);

        // The key goes to whichever window has the focus, so the game's is given it first.
        display.Do("windowfocus", "--sync", display.Window, "key", "Escape");
        AssertEndsCleanly(game.AwaitExit(), game);
    }

    /// <summary>
    /// Of the 11200 pixels looked at, more than 1500 must match the green exactly, so a button
    /// still fading in does not count.
    /// </summary>
    private static void AwaitPlayButton(VirtualDisplay display, ChildProcess game) => game.Await(
        () => display.Capture().GetPixels(130, 235, 280, 40).Count(pixel => pixel == PlayButtonGreen) > 1500, "the play button");

    private static void AssertEndsCleanly(int exitCode, ChildProcess game)
    {
        Assert.DoesNotContain(game.Lines, line => line.StartsWith("Exception", StringComparison.Ordinal));
        Assert.Equal(0, exitCode);
    }
}
