using System.Collections.Concurrent;

namespace Vinehop.Engine;

/// <summary>Brings awaits and posted work back to the frame loop.</summary>
internal sealed class MainThreadContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> posted = new();
    private volatile bool closed;

    public override void Post(SendOrPostCallback d, object? state)
    {
        if (!closed) posted.Enqueue((d, state));
    }

    public override void Send(SendOrPostCallback d, object? state) =>
        throw new NotSupportedException("Nothing may block on the main thread; post the work instead.");

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what was posted before this call, so work that posts itself again cannot hold up the frame.</summary>
    public void RunPosted()
    {
        for (int due = posted.Count; due > 0 && posted.TryDequeue(out var work); due--)
        {
            try
            {
                work.Callback(work.State);
            }
            catch (Exception exception)
            {
                PlatformLog.Exception(exception);
            }
        }
    }

    public void Close()
    {
        closed = true;
        posted.Clear();
    }
}
