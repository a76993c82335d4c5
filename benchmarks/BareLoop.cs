/*
 * Draws 200 rotated copies of one circle per frame without running any game, as the cost that the
 * game's figures are divided by. The constructor renders the circle once, and Frame reuses that
 * image. The static entries open a window of their own through Run, while a caller that has a
 * window can call Frame itself.
 */
using SkiaSharp;

namespace Vinehop.Benchmarks;

/// <summary>The floor: 200 turning copies of one small image, drawn straight onto the window.</summary>
internal sealed class BareLoop : IDisposable
{
    private const int Sprites = 200;
    private const int Side = 48;

    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear);

    private readonly Window window;
    private readonly SKImage image;
    private int frame;

    public BareLoop(Window window)
    {
        this.window = window;
        using var surface = SKSurface.Create(new SKImageInfo(Side, Side));
        using var paint = new SKPaint { Color = SKColors.Orange, IsAntialias = true };
        surface.Canvas.DrawCircle(Side / 2, Side / 2, Side / 2 - 1, paint);
        image = surface.Snapshot();
    }

    public static void FirstFrame() => Run(frames: 1, () => Console.WriteLine(TrialRunner.Ready));

    public static void Memory() => Run(frames: 600, () => Figures.Print("memory_mb", Figures.ResidentMegabytes));

    public void Frame()
    {
        var canvas = window.BeginFrame();
        var area = window.Letterbox.Area;
        canvas.Clear(SKColors.Teal);
        for (int i = 0; i < Sprites; i++)
        {
            // The remainders wrap the copies inside the area: at a width of 1000, copy 30 lands
            // 1110 % 1000 = 110 from the left.
            canvas.Translate(area.Left + i * 37 % area.Width, area.Top + i * 91 % area.Height);
            canvas.RotateDegrees(i + frame);
            canvas.DrawImage(image, -Side / 2, -Side / 2, Sampling);
            // Transforms accumulate, so without this each copy would start from the place and
            // angle of the last.
            canvas.ResetMatrix();
        }

        window.Present();
        frame++;
    }

    public void Dispose() => image.Dispose();

    private static void Run(int frames, Action report)
    {
        using var window = new Window(VinehopGame.Title) { WaitsForDisplay = false };
        using var loop = new BareLoop(window);
        for (int i = 0; i < frames; i++) loop.Frame();
        report();
    }
}
