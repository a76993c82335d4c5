using SkiaSharp;

namespace Vinehop.Engine;

/// <summary>Gathers quads that read the same sheet into one draw call; calls, not pixels, are what sprites cost.</summary>
internal sealed class TriangleBatch : IDisposable
{
    private const int MostQuads = 2048;

    private static readonly ushort[] QuadIndices =
        [.. Enumerable.Range(0, MostQuads).SelectMany(quad => new[] { 0, 1, 2, 0, 2, 3 }.Select(i => (ushort)(quad * 4 + i)))];

    private readonly Vector2[] positions = new Vector2[MostQuads * 4];
    private readonly Vector2[] texels = new Vector2[MostQuads * 4];
    private readonly uint[] colors = new uint[MostQuads * 4];
    private readonly SKPaint paint = new() { Color = SKColors.White };
    private Sheet? sheet;
    private int vertexCount;

    public SKCanvas Canvas { get; set; } = null!;

    /// <summary>Starts a quad of a sheet, or of plain colour. Four calls of <see cref="Corner"/> follow.</summary>
    public void BeginQuad(Sheet? source)
    {
        if (source != sheet || vertexCount == positions.Length) Flush();
        sheet = source;
    }

    public void Corner(Vector2 pixel, Vector2 texel, SKColor color)
    {
        positions[vertexCount] = pixel;
        texels[vertexCount] = texel;
        colors[vertexCount++] = (uint)color;
    }

    public void Flush()
    {
        if (vertexCount == 0) return;

        SkiaNative.SetShader(paint, sheet?.Shader ?? 0);
        Flush(paint);

        // A sheet that the paint still held would have to be copied before more could be packed into it.
        SkiaNative.SetShader(paint, 0);
    }

    /// <summary>Draws what was gathered with another paint than its sheet's.</summary>
    public void Flush(SKPaint with)
    {
        Canvas.ResetMatrix();
        var indices = QuadIndices.AsSpan(0, vertexCount / 4 * 6);
        SkiaNative.DrawTriangles(Canvas, with, positions, texels, colors, vertexCount, indices);
        vertexCount = 0;
    }

    public void Dispose() => paint.Dispose();
}
