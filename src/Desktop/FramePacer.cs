namespace Vinehop.Desktop;

/// <summary>Spaces frames evenly by sleeping.</summary>
public sealed class FramePacer(TimeProvider clock, Action<TimeSpan> sleep)
{
    private readonly long origin = clock.GetTimestamp();
    private TimeSpan lastFrame;

    /// <summary>
    /// Sleeps until the next frame is due and gives its length in seconds. Lengths are counted between due times, so waking
    /// a little late does not make motion uneven; a frame that is overdue starts at once and is not made up for.
    /// </summary>
    public double AwaitNextFrame(int framesPerSecond)
    {
        var now = clock.GetElapsedTime(origin);
        var due = lastFrame + TimeSpan.FromSeconds(1.0 / (framesPerSecond > 0 ? framesPerSecond : App.DefaultFrameRate));
        if (due > now) sleep(due - now);
        else due = now;

        double seconds = (due - lastFrame).TotalSeconds;
        lastFrame = due;
        return seconds;
    }
}
