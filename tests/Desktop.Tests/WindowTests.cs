/*
 * Runs the probe program in a real window on a virtual display and compares what it draws and
 * prints with what was done to it. Input goes in through the display, while results come back as
 * captured pixels or as lines of the probe's output. Both arrive late, so a test awaits a line or
 * a picture before it asserts anything that depends on it. Positions in the output are in the
 * scene's 1080 by 1920 units, counted from the bottom, whereas PointAt counts window pixels from
 * the top.
 */
namespace Vinehop.Desktop.Tests;

public sealed class WindowTests
{
    [SkippableFact]
    public void Shows_a_swinging_ball_and_a_button_that_counts_every_instant_click()
    {
        using var display = new VirtualDisplay();
        using var probe = display.StartProbe("swing");
        probe.Await(() => display.Capture().GetPixel(270, 200) == new Color(1, 0, 0), "the button");
        var first = BallIn(display.Capture());
        // FindIndex gives -1 for a picture without the ball, which must not pass for a move.
        probe.Await(() => BallIn(display.Capture()) is var now && now >= 0 && now != first, "the ball move");

        // The window is 540 by 960 here, half the scene's size: x is 270 * 2 = 540 and y is (960 -
        // 760) * 2 = 400, the press expected below.
        display.PointAt(270, 760);
        display.Do("click", "--repeat", "20", "--delay", "0", "1");
        // Stopping the probe before the twentieth click is reported would lose the rest.
        probe.Await("click", count: 20);

        Assert.Equal(0, probe.Terminate());
        Assert.Equal(20, probe.Lines.Count(line => line == "press 540 400"));
        Assert.Equal(20, probe.Lines.Count(line => line == "click"));
        Assert.Equal(["focus False", "quit"], probe.Lines.TakeLast(2));

        static int BallIn(Texture picture) => Array.FindIndex(picture.GetPixels(), pixel => pixel is { R: 0, G: > 0.9f, B: 0 });
    }

    [SkippableFact]
    public void The_same_seed_gives_the_same_positions_however_fast_frames_are_drawn()
    {
        using var display = new VirtualDisplay();
        Assert.Equal(BallAfterASecond(withGl: true), BallAfterASecond(withGl: false));

        string BallAfterASecond(bool withGl)
        {
            using var probe = display.StartProbe("swing", withGl);
            probe.Await(() => probe.Lines.Any(IsBall), "the ball's position");
            // Single also fails if the probe prints its ball line twice.
            return probe.Lines.Single(IsBall);
        }

        static bool IsBall(string line) => line.StartsWith("ball <", StringComparison.Ordinal);
    }

    /// <summary>
    /// Text is smoothed a little differently by each backend; the smallest thing in the gallery covers 5,000 pixels. On GL
    /// the scenery is drawn without its empty parts, and a part of it left out would cover a few hundred.
    /// </summary>
    [SkippableTheory]
    [InlineData("gallery", true, "on GL", 500)]
    [InlineData("gallery", false, "on the CPU", 500)]
    [InlineData("scenery", true, "on GL", 20)]
    public void The_window_shows_what_a_screenshot_does(string scene, bool withGl, string backend, int pixelsApart)
    {
        using var display = new VirtualDisplay();
        using var app = new TestApp(new TestHost { ContentRoot = ProbeProgram.ContentRoot });
        Scenes.LoadNow(scene);
        app.Frame();
        // A width of 540 matches the window, so that Zip below pairs pixels of the same place.
        var expected = Screenshot.Take(540).GetPixels();

        using var probe = display.StartProbe(scene, withGl);
        // Without this, a GL row could pass on a probe that had fallen back to the CPU.
        Assert.Contains(backend, probe.Lines);
        probe.Await(() => display.Capture().GetPixels().Zip(expected).Count(Differ) < pixelsApart, "the screenshot's picture");

        static bool Differ((Color A, Color B) pair) => Vector4.Distance(pair.A.ToVector(), pair.B.ToVector()) > 0.1f;
    }

    [SkippableTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void Fits_a_small_display_and_letterboxes_when_resized(bool withGl)
    {
        using var display = new VirtualDisplay(1400, 720);
        using var probe = display.StartProbe("swing", withGl);
        // The usual 960 pixels of height do not fit into 720; 360 by 640 keeps the 9 to 16 shape.
        Assert.Equal(new Vector2(360, 640), display.WindowArea.Size);

        display.Do("windowmove", display.Window, "0", "0", "windowsize", "--sync", display.Window, "870", "480");
        probe.Await(() => display.Capture().GetPixel(435, 100) == new Color(1, 0, 0), "the button in the middle");
        var picture = display.Capture();
        // At a height of 480 the picture is 270 wide, which leaves (870 - 270) / 2 = 300 pixels on
        // either side: column 299 is the last of the margin and 300 the first of the scene.
        Assert.Equal(Color.Parse("#1b2440"), picture.GetPixel(299, 10));
        Assert.Equal(Color.Parse("#204080"), picture.GetPixel(300, 10));

        // The scale is now 4, so (435 - 300) * 4 = 540 and (480 - 380) * 4 = 400, the same spot as
        // in the full-size window.
        display.PointAt(435, 380);
        display.Do("click", "1");
        probe.Await("click");
        Assert.Contains("press 540 400", probe.Lines);
    }

    [SkippableFact]
    public void Keys_and_the_wheel_reach_the_app_and_other_buttons_do_not()
    {
        using var display = new VirtualDisplay();
        using var probe = display.StartProbe("swing");
        display.Do("windowfocus", "--sync", display.Window);
        display.PointAt(100, 100);
        display.Do("click", "3", "click", "4", "key", "a", "BackSpace", "Return", "Escape");
        // Escape is sent last, so once it is reported as "back" the earlier input has been handled
        // too.
        probe.Await("back");

        Assert.Contains("wheel 1", probe.Lines);
        Assert.Equal(["typed 97", "typed 8", "typed 10"], probe.Lines.Where(line => line.Contains("typed")));
        Assert.DoesNotContain(probe.Lines, line => line.Contains("press"));
    }

    [SkippableFact]
    public void Putting_the_window_away_stops_the_loop_and_lets_go_of_the_pointer()
    {
        using var display = new VirtualDisplay();
        using var probe = display.StartProbe("swing");
        string window = display.Window;
        display.Do("windowfocus", "--sync", window);
        display.PointAt(100, 100);
        display.Do("mousedown", "1");
        probe.Await("press 200 1720");

        display.Do("windowunmap", "--sync", window);
        probe.Await("pause True");
        probe.Await("focus False");
        display.Do("windowmap", "--sync", window);
        probe.Await("pause False");
        // The test sends no mouseup, so the release has to come from the app's side.
        probe.Await("release");

        Assert.DoesNotContain("frame while paused", probe.Lines);
    }
}
