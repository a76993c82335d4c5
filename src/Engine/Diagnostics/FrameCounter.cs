/*
 * Averages the rate by counting the frames of at least half a second and dividing by the real time
 * they took.
 */
namespace Vinehop.Engine.Diagnostics;

/// <summary>Shows the frames per second, twice a second.</summary>
public sealed class FrameCounter : Component
{
    private const float Interval = 0.5f;

    [Authored] private Label label = null!;

    private float startTime;
    private int startFrame;
    /// <summary>
    /// No rate is negative, so the first measurement always writes the label.
    /// </summary>
    private int shown = -1;

    protected override void OnEnable() => (startTime, startFrame) = (Time.Real, Time.Frame);

    protected override void OnUpdate()
    {
        float elapsed = Time.Real - startTime;
        if (elapsed < Interval) return;

        // 31 frames in 0.51 seconds give 61.
        int rate = (int)MathF.Round((Time.Frame - startFrame) / elapsed);
        if (rate != shown) label.Text = $"{rate} FPS";
        (shown, startTime, startFrame) = (rate, Time.Real, Time.Frame);
    }
}
