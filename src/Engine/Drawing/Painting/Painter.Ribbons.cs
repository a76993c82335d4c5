using SkiaSharp;

namespace Vinehop.Engine;

/// <summary>A point on the middle line of a ribbon.</summary>
public readonly record struct RibbonPoint(Vector2 Position, float Width, Color Color);

public sealed partial class Painter
{
    /// <summary>Draws a band through the points, with smooth edges.</summary>
    public void DrawRibbon(ReadOnlySpan<RibbonPoint> points, Material? material = null)
    {
        if (points.Length < 2) return;

        var (sheet, texel) = WhiteTexel();
        var previous = SectionAt(points, 0, material);
        for (int i = 1; i < points.Length; i++)
        {
            var next = SectionAt(points, i, material);
            for (int strip = 0; strip < Section.Strips; strip++)
            {
                batch.BeginQuad(sheet);
                batch.Corner(previous.Edge(strip), texel, previous.ColorAt(strip));
                batch.Corner(previous.Edge(strip + 1), texel, previous.ColorAt(strip + 1));
                batch.Corner(next.Edge(strip + 1), texel, next.ColorAt(strip + 1));
                batch.Corner(next.Edge(strip), texel, next.ColorAt(strip));
            }

            previous = next;
        }
    }

    // Reading white from the sprites' sheet lets a ribbon join their draw call.
    private (Sheet? Sheet, Vector2 Texel) WhiteTexel()
    {
        if (onCpu) return default;

        var size = rasters.SizeFor(BlankArtwork.Instance, Vector2.One);
        var white = rasters.Get(new RasterKey(BlankArtwork.Instance, 0, size, SKColors.White, Silhouette: false, Alone: false));
        return (white.Sheet, white.Origin + white.Size / 2);
    }

    private Section SectionAt(ReadOnlySpan<RibbonPoint> points, int index, Material? material)
    {
        var (position, width, color) = points[index];
        var chord = points[Math.Min(index + 1, points.Length - 1)].Position - points[Math.Max(index - 1, 0)].Position;
        var along = Vector2.TransformNormal(chord, toPixels);
        var across = new Vector2(-along.Y, along.X).Normalized();
        float pixels = Math.Max(width * PixelsPerUnit.X, 0);
        var tint = Tinted(color, material);

        // Below a pixel's width it can only get fainter.
        if (pixels < 1) tint = tint.WithAlpha((byte)(tint.Alpha * pixels));
        return new Section(Vector2.Transform(position, toPixels), across, Math.Max(pixels - 1, 0) / 2, tint);
    }

    /// <summary>A cut across a ribbon, in pixels: a solid core between two strips, a pixel wide, that fade out.</summary>
    private readonly record struct Section(Vector2 Centre, Vector2 Across, float HalfCore, SKColor Color)
    {
        public const int Strips = 3;

        public Vector2 Edge(int edge) => Centre + Across * (edge < 2 ? -1 : 1) * (IsOuter(edge) ? HalfCore + 1 : HalfCore);

        public SKColor ColorAt(int edge) => IsOuter(edge) ? Color.WithAlpha(0) : Color;

        private static bool IsOuter(int edge) => edge is 0 or Strips;
    }
}
