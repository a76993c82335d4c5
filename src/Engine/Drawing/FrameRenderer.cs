/*
 * Paints the world as the main camera sees it, then the overlays, which are drawn even when there
 * is no camera. Draw sends the world straight to the canvas or, if the camera's object has enabled
 * effects, through a pair of off-screen targets. The lists are fields so that frames reuse their
 * storage. DrawWorld and DrawOverlays share sortKeys, so each must leave it empty for the next. An
 * exception from a renderer, effect or overlay is logged, and the rest of the frame goes on.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Vinehop.Engine;

/// <summary>Draws the current app: the main camera's view, its image effects, then the overlays.</summary>
/// <param name="gpu">The context of the canvases it will draw on; none if they are in main memory.</param>
/// <param name="isLive">For a window: large art may be soft for a few frames rather than hold one up.</param>
public sealed class FrameRenderer(GRContext? gpu = null, bool isLive = false) : IDisposable
{
    private readonly Painter painter = new(gpu, isLive);
    private readonly List<Renderer> seen = new(256);
    private readonly List<IOverlay> overlays = new(32);
    private readonly List<IImageEffect> effects = [];
    private readonly List<SortKey> sortKeys = new(256);
    /// <summary>
    /// Both targets are kept between frames and swap roles after each effect that succeeds.
    /// </summary>
    private RenderTarget? source;
    private RenderTarget? destination;

    /// <summary>Draws a frame to fill <paramref name="area"/>, and leaves the rest of the canvas alone.</summary>
    public void Draw(SKCanvas canvas, SKRectI area)
    {
        if (area.Width <= 0 || area.Height <= 0) return;

        int saved = canvas.Save();
        canvas.ClipRect(area);
        painter.BeginFrame(area.Size);
        if (Camera.Main is not { } camera) canvas.Clear(SKColors.Black);
        else if (FindEffects(camera)) DrawThroughEffects(camera, canvas, area);
        else DrawWorld(camera, canvas, area);

        DrawOverlays(canvas, area);
        canvas.RestoreToCount(saved);
    }

    public void Dispose()
    {
        ReleaseTargets();
        painter.Dispose();
    }

    private void DrawWorld(Camera camera, SKCanvas canvas, SKRect area)
    {
        var view = camera.View;
        foreach (var renderer in Renderer.All)
        {
            if (!renderer.IsWithin(view)) continue;

            // Keys sort in ascending order, so a larger Z is painted first: Z 5 gives -5 and lies
            // beneath Z 0.
            float nearness = -renderer.Transform.Position.Z;
            // The count is taken before the renderer is added, so it is the index at which the
            // renderer will stand.
            sortKeys.Add(new(renderer.SortingLayer, renderer.SortingOrder, nearness, renderer.Serial, seen.Count));
            seen.Add(renderer);
        }

        canvas.Clear(camera.Background.ToSkia().WithAlpha(255));
        painter.Begin(canvas, area, view);
        foreach (var key in SortedKeys())
        {
            try
            {
                // Each renderer starts from the identity, whatever matrix the one before it left
                // behind.
                painter.Matrix = Matrix3x2.Identity;
                seen[key.Index].Draw(painter);
            }
            catch (Exception error)
            {
                PlatformLog.Exception(error);
            }
        }

        painter.End();
        sortKeys.Clear();
        seen.Clear();
    }

    private void DrawOverlays(SKCanvas canvas, SKRect area)
    {
        overlays.AddRange(Overlays.All);
        // The list position stands in for the serial, so overlays of equal order are drawn in list
        // order.
        for (int i = 0; i < overlays.Count; i++) sortKeys.Add(new(0, overlays[i].Order, 0, i, i));

        foreach (var key in SortedKeys())
        {
            // Clip or matrix changes left on the canvas by one overlay, even one that throws, are
            // undone before the next.
            int saved = canvas.Save();
            painter.Begin(canvas, area, new Rect(0, 0, Screen.Width, Screen.Height));
            try
            {
                overlays[key.Index].Draw(painter);
            }
            catch (Exception error)
            {
                PlatformLog.Exception(error);
            }

            painter.End();
            canvas.RestoreToCount(saved);
        }

        sortKeys.Clear();
        overlays.Clear();
    }

    /// <summary>
    /// The span lies over the list's own storage and is sorted in place, so nothing may be added to
    /// sortKeys while it is walked.
    /// </summary>
    private Span<SortKey> SortedKeys()
    {
        var keys = CollectionsMarshal.AsSpan(sortKeys);
        keys.Sort();
        return keys;
    }

    /// <summary>
    /// Refills the list that DrawThroughEffects runs through; component order is the order in which
    /// effects apply.
    /// </summary>
    private bool FindEffects(Camera camera)
    {
        effects.Clear();
        var components = camera.SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is IImageEffect effect && components[i].Enabled) effects.Add(effect);
        }

        return effects.Count > 0;
    }

    private void DrawThroughEffects(Camera camera, SKCanvas canvas, SKRectI area)
    {
        // A change in either dimension drops both targets, so the pair stays equal in size. Before
        // the first use the null width differs too, and releasing does nothing.
        if (source?.Width != area.Width || source.Height != area.Height) ReleaseTargets();
        source ??= new RenderTarget(area.Width, area.Height, gpu);
        destination ??= new RenderTarget(area.Width, area.Height, gpu);

        DrawWorld(camera, source.Canvas, SKRect.Create(area.Size));
        foreach (var effect in effects)
        {
            try
            {
                // The swap makes this effect's result the next one's input. If the effect throws,
                // the swap is skipped and source remains the target it was given.
                effect.OnRenderImage(source, destination);
                (source, destination) = (destination, source);
            }
            catch (Exception error)
            {
                PlatformLog.Exception(error);
            }
        }

        canvas.Clear(SKColors.Black);
        canvas.DrawImage(source.Image, area.Left, area.Top, SKSamplingOptions.Default);
    }

    private void ReleaseTargets()
    {
        source?.Dispose();
        destination?.Dispose();
        source = destination = null;
    }

    private readonly record struct SortKey(int Layer, int Order, float Nearness, long Serial, int Index) : IComparable<SortKey>
    {
        /// <summary>
        /// The span's sort is not stable, so the serial settles ties that would otherwise let equal
        /// items change places between frames.
        /// </summary>
        public int CompareTo(SortKey other) =>
            Layer != other.Layer ? Layer.CompareTo(other.Layer)
            : Order != other.Order ? Order.CompareTo(other.Order)
            : Nearness != other.Nearness ? Nearness.CompareTo(other.Nearness)
            : Serial.CompareTo(other.Serial);
    }
}
