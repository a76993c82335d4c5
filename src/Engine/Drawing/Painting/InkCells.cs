using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Vinehop.Engine;

/// <summary>
/// Which cells of a grid over a raster hold ink. Large scenery such as the hills or the canopy is empty over a fifth to a third
/// of its rectangle, and on the card each of those texels would still be sampled and blended, to no effect: a frame's pixels
/// are what the software rasteriser spends its time on. Drawn by <see cref="Painter"/> without its empty cells, such a
/// picture looks the same.
/// </summary>
internal readonly struct InkCells
{
    /// <summary>Cells along each side.</summary>
    public const int Side = 16;

    /// <summary>Smaller rasters are drawn whole: there is little to leave out, and more corners would cost as much.</summary>
    private const int LeastPixels = 128 * 128;

    private const ushort AllInked = ushort.MaxValue;

    private readonly Rows rows;

    private InkCells(in Rows rows, bool isFull) => (this.rows, IsFull) = (rows, isFull);

    /// <summary>Every cell has ink, or the raster was not looked at: it is drawn as one quad.</summary>
    public bool IsFull { get; }

    public static InkCells Full { get; } = AllCells();

    /// <summary>
    /// Looks at the pixels of <paramref name="part"/>. A cell counts as inked if any texel within one of it has ink, as
    /// sampling a texel between two cells reads both.
    /// </summary>
    public static InkCells Of(ReadOnlySpan<uint> pixels, int stride, SKRectI part)
    {
        if (part.Width * part.Height < LeastPixels || part.Width < Side || part.Height < Side) return Full;

        var rows = default(Rows);
        bool isFull = true;
        for (int row = 0; row < Side; row++)
        {
            int top = Math.Max(part.Top + Edge(part.Height, row) - 1, part.Top);
            int bottom = Math.Min(part.Top + Edge(part.Height, row + 1) + 1, part.Bottom);
            ushort inked = 0;
            for (int y = top; y < bottom && inked != AllInked; y++)
            {
                var line = pixels.Slice(y * stride, part.Right);
                for (int column = 0; column < Side; column++)
                {
                    if ((inked & (1 << column)) != 0) continue;

                    int left = Math.Max(part.Left + Edge(part.Width, column) - 1, part.Left);
                    int right = Math.Min(part.Left + Edge(part.Width, column + 1) + 1, part.Right);
                    if (line[left..right].ContainsAnyExcept(0u)) inked |= (ushort)(1 << column);
                }
            }

            rows[row] = inked;
            isFull &= inked == AllInked;
        }

        return new InkCells(rows, isFull);
    }

    /// <summary>How far from a raster's first texel a cell's first texel lies, for a side of <paramref name="length"/> texels.</summary>
    public static int Edge(int length, int cell) => cell * length / Side;

    /// <summary>The cells of a row that have ink, a bit each, the first cell's the lowest.</summary>
    public ushort Row(int row) => rows[row];

    private static InkCells AllCells()
    {
        var rows = default(Rows);
        ((Span<ushort>)rows).Fill(AllInked);
        return new InkCells(rows, isFull: true);
    }

    [InlineArray(Side)]
    private struct Rows
    {
        private ushort first;
    }
}
