/*
 * Turns each engine callback and input into one log line, so that a test outside the process can
 * follow them in its output.
 */
namespace Vinehop.Desktop.Tests;

/// <summary>Logs what reaches the app, for the test that watches the probe's output.</summary>
public sealed class Reporter : Component
{
    public Body? Ball;

    private int steps;
    private bool paused;

    public void Click() => PlatformLog.Info("click");

    /// <summary>
    /// The push is random, so where the ball ends up depends on the seed.
    /// </summary>
    protected override void OnStart() => Ball?.AddImpulse(new Vector2(Chance.Range(1f, 5f), 0));

    protected override void OnPhysicsStep()
    {
        // Steps are counted even without a ball, and the position is logged once, at step 50.
        if (++steps == 50 && Ball != null) PlatformLog.Info($"ball {Ball.Transform.Position2D}");
    }

    protected override void OnUpdate()
    {
        // This line appears only if frames go on between a pause and its end.
        if (paused) PlatformLog.Info("frame while paused");
        if (Input.PointerPressed) PlatformLog.Info($"press {Input.PointerPosition.X:F0} {Input.PointerPosition.Y:F0}");
        if (Input.PointerReleased) PlatformLog.Info("release");
        if (Input.BackReleased) PlatformLog.Info("back");
        if (Input.Wheel.Y != 0) PlatformLog.Info($"wheel {Input.Wheel.Y}");
        // Characters are logged as numbers, so a line break or control character cannot split the
        // line.
        foreach (char typed in Input.Text) PlatformLog.Info($"typed {(int)typed}");
    }

    protected override void OnFocusChanged(bool hasFocus) => PlatformLog.Info($"focus {hasFocus}");

    protected override void OnPauseChanged(bool isPaused)
    {
        paused = isPaused;
        PlatformLog.Info($"pause {isPaused}");
    }

    protected override void OnQuit() => PlatformLog.Info("quit");
}
