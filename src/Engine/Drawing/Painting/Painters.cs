namespace Vinehop.Engine;

/// <summary>
/// The app's own threads for painting rasters aside. The shared pool lets threads go after a while idle, and makes a new one
/// on the thread that next gives it work, which for a painting is the main thread in the middle of play.
/// </summary>
internal sealed class Painters : IDisposable
{
    private static readonly int Count = Math.Clamp(Environment.ProcessorCount - 1, 1, 8);

    private readonly Queue<BackgroundPainting> waiting = new(64);
    private bool isStarted;
    private bool disposed;

    public static Painters Shared => App.State<Painters>();

    /// <summary>The threads are made with the first painting, which comes while a scene loads.</summary>
    public void Add(BackgroundPainting painting)
    {
        lock (waiting)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            if (!isStarted) StartThreads();
            waiting.Enqueue(painting);
            Monitor.Pulse(waiting);
        }
    }

    /// <summary>A painting that no thread has begun is left undone; one under way finishes.</summary>
    public void Dispose()
    {
        lock (waiting)
        {
            disposed = true;
            waiting.Clear();
            Monitor.PulseAll(waiting);
        }
    }

    private void StartThreads()
    {
        isStarted = true;
        for (int i = 0; i < Count; i++) new Thread(Work) { IsBackground = true, Name = "Painter" }.Start();
    }

    private void Work()
    {
        while (Next() is { } painting) painting.Paint();
    }

    private BackgroundPainting? Next()
    {
        lock (waiting)
        {
            while (waiting.Count == 0 && !disposed) Monitor.Wait(waiting);
            return disposed ? null : waiting.Dequeue();
        }
    }
}
