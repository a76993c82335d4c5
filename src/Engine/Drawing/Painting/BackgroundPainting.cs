namespace Vinehop.Engine;

/// <summary>
/// A raster being painted by one of the app's <see cref="Painters"/>. Finished ones are given back to be used again, as a task
/// would be a new object each time.
/// </summary>
internal sealed class BackgroundPainting
{
    private readonly object gate = new();
    private RasterKey key;
    private Painting painting;
    private volatile bool isDone;

    public bool IsDone => isDone;

    /// <summary>The painting, once <see cref="IsDone"/>; the caller owns its image.</summary>
    public Painting Result => painting;

    public BackgroundPainting Start(in RasterKey raster)
    {
        (key, painting, isDone) = (raster, default, false);
        Painters.Shared.Add(this);
        return this;
    }

    /// <summary>Blocks until the painting is done.</summary>
    public void Wait()
    {
        lock (gate)
        {
            while (!isDone) Monitor.Wait(gate);
        }
    }

    /// <summary>Runs on a painter's thread.</summary>
    public void Paint()
    {
        try
        {
            painting = Rasteriser.PaintOnce(key);
        }
        finally
        {
            key = default;
            lock (gate)
            {
                isDone = true;
                Monitor.PulseAll(gate);
            }
        }
    }
}
