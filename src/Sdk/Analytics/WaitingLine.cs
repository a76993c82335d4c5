using Korvex.Services.UI.Logging;

namespace Vinehop.Sdk;

/// <summary>
/// Holds steps back until a condition is met, then runs them in order. One poll serves the whole line, and a full line drops
/// its oldest step, so a condition that is never met costs a fixed amount.
/// </summary>
internal sealed class WaitingLine(string awaited, Func<bool> isOpen, TimeSpan pollInterval)
{
    public const int Capacity = 500;

    private readonly Queue<(Action Step, TaskCompletionSource Done)> waiting = new();
    private ITimer? poll;
    private bool overflowReported;

    /// <returns>A task that completes once the step has run or has been dropped.</returns>
    public Task Run(Action step)
    {
        if (waiting.Count == Capacity) DropOldest();

        var done = new TaskCompletionSource();
        waiting.Enqueue((step, done));
        Advance();
        if (waiting.Count > 0) poll ??= Time.Clock.CreateTimer(Poll, null, pollInterval, pollInterval);
        return done.Task;
    }

    public void Clear()
    {
        while (waiting.TryDequeue(out var entry)) entry.Done.SetResult();
    }

    private void Poll(object? unused)
    {
        Advance();
        if (waiting.Count > 0) return;

        poll?.Dispose();
        poll = null;
    }

    private void Advance()
    {
        while (waiting.Count > 0 && isOpen())
        {
            var (step, done) = waiting.Dequeue();
            try
            {
                step();
            }
            catch (Exception failure)
            {
                // Analytics must never break its sender, nor the steps behind this one.
                PelluxLog.LogWarning(PelluxLog.LogSource.Analytics, $"A delivery to {awaited} failed: {failure.Message}");
            }

            done.SetResult();
        }
    }

    private void DropOldest()
    {
        waiting.Dequeue().Done.SetResult();
        if (overflowReported) return;

        overflowReported = true;
        PelluxLog.Log(PelluxLog.LogSource.Analytics, $"{awaited} is not ready: only the last {Capacity} deliveries are kept.");
    }
}
