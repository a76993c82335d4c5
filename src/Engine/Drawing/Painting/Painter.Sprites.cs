using SkiaSharp;

namespace Vinehop.Engine;

public sealed partial class Painter
{
    /// <summary>Stretches a sprite over a rectangle.</summary>
    public void DrawSprite(Sprite sprite, Rect rect, Color color, Material? material = null) =>
        Draw(sprite.Artwork, rect, color, material);

    /// <summary>
    /// Stretches the middle of a sprite and keeps its border at <paramref name="borderScale"/> units a pixel. Where the
    /// rectangle is too small for that, the corners shrink and keep their shape.
    /// </summary>
    public void DrawSliced(Sprite sprite, Rect rect, Color color, Material? material = null, float borderScale = 1)
    {
        var (low, high) = BorderShares(sprite);
        var size = sprite.Artwork.Size * borderScale;
        float widthShare = Slices.Fit(rect.Width, size.X, low.X + high.X) / size.X;
        size *= Math.Min(widthShare, Slices.Fit(rect.Height, size.Y, low.Y + high.Y) / size.Y);
        var columns = Slices.Stretched(rect.X, rect.Width, size.X, low.X, high.X);
        var rows = Slices.Stretched(rect.Y, rect.Height, size.Y, low.Y, high.Y);
        Draw(sprite.Artwork, rect, columns, rows, color, material);
    }

    /// <summary>Repeats the middle of a sprite, at <paramref name="scale"/> units a pixel, within its border.</summary>
    public void DrawTiled(Sprite sprite, Rect rect, Color color, Material? material, float scale, TileMode mode)
    {
        var (low, high) = BorderShares(sprite);
        var size = sprite.Artwork.Size * scale;
        var columns = Slices.Tiled(rect.X, rect.Width, size.X, low.X, high.X, mode);
        var rows = Slices.Tiled(rect.Y, rect.Height, size.Y, low.Y, high.Y, mode);
        Draw(sprite.Artwork, rect, columns, rows, color, material);
    }

    private static (Vector2 Low, Vector2 High) BorderShares(Sprite sprite)
    {
        var (left, bottom, right, top) = sprite.Border;
        return (new Vector2(left, bottom) / sprite.Artwork.Size, new Vector2(right, top) / sprite.Artwork.Size);
    }

    /// <summary>
    /// A slice with its picture measured in texels. Where the picture ends at the rectangle's edge, the slice reaches into
    /// the raster's margin, which smooths that edge; wherever else it ends, it keeps clear of the margin, which would be a seam.
    /// </summary>
    private static Slice InTexels(Slice slice, float start, float length, float texels, float pixelsPerUnit)
    {
        const float WidestSmoothing = 2;
        var (from, to) = (slice.From, slice.To);
        float first = slice.PictureFrom * texels, last = Math.Max(slice.PictureTo * texels, first + 0.01f);
        float unitsPerTexel = (to - from) / (last - first), reach = Rasteriser.Margin / 2f;
        bool smooth = unitsPerTexel * pixelsPerUnit <= WidestSmoothing;

        if (slice.PictureFrom == 0 && smooth && from == start) (from, first) = (from - reach * unitsPerTexel, -reach);
        else if (slice.PictureFrom == 0) first = Math.Min(0.5f, last / 2);

        if (slice.PictureTo == 1 && smooth && to == start + length) (to, last) = (to + reach * unitsPerTexel, last + reach);
        else if (slice.PictureTo == 1) last = Math.Max(last - 0.5f, first);

        return new Slice(from, to, first, last);
    }

    private void Draw(Artwork artwork, Rect rect, Color color, Material? material) =>
        Draw(artwork, rect, Slices.Whole(rect.X, rect.Width), Slices.Whole(rect.Y, rect.Height), color, material);

    private void Draw(Artwork artwork, Rect rect, in Slices columns, in Slices rows, Color color, Material? material)
    {
        var tint = Tinted(color, material);
        var density = PixelsPerUnit;
        if (tint.Alpha == 0 || !(rect.Width * density.X > 0 && rect.Height * density.Y > 0) || !Sees(rect)) return;

        var size = rasters.SizeFor(artwork, new Vector2(columns.PictureLength, rows.PictureLength) * density);
        var key = new RasterKey(artwork, artwork.Version, size, SKColors.White, material is { Silhouette: true }, Alone: false);
        if (material is { IsShaded: true })
        {
            DrawShaded(rasters.Get(key with { Alone = true }).Sheet, rect, tint, material);
            return;
        }

        var raster = rasters.Get(onCpu ? key with { Tint = tint.WithAlpha(255) } : key);
        for (int y = 0; y < rows.Count; y++)
        {
            var row = rows[y];
            if (row.To <= row.From) continue;

            row = InTexels(row, rect.Y, rect.Height, raster.Size.Y, density.Y);
            for (int x = 0; x < columns.Count; x++)
            {
                var column = columns[x];
                if (column.To > column.From)
                    DrawCell(raster, InTexels(column, rect.X, rect.Width, raster.Size.X, density.X), row, tint);
            }
        }
    }

    private void DrawCell(in Raster raster, Slice column, Slice row, SKColor tint)
    {
        float left = raster.Origin.X, bottom = raster.Origin.Y + raster.Size.Y;
        var stored = SKRect.Inflate(raster.Stored, -0.5f, -0.5f);
        column = column.Within(stored.Left - left, stored.Right - left);
        row = row.Within(bottom - stored.Bottom, bottom - stored.Top);
        if (column.To <= column.From || row.To <= row.From) return;

        var texels = new SKRect(
            left + column.PictureFrom, bottom - row.PictureTo, left + column.PictureTo, bottom - row.PictureFrom);
        var area = new SKRect(column.From, row.To, column.To, row.From);
        if (!onCpu)
        {
            // Turned, the quads of the cells would meet where a corner of one lies on another's side, which can leave pinholes.
            if (raster.Ink.IsFull || toPixels.M12 != 0 || toPixels.M21 != 0) AddQuad(raster.Sheet, area, texels, tint);
            else AddInkedQuads(raster, area, texels, tint);
            return;
        }

        imagePaint.Color = tint;
        var flipped = area with { Top = -area.Top, Bottom = -area.Bottom };
        SkiaNative.Draw(BeginCanvas(), raster.Sheet.Image, texels, flipped, Bilinear.Sampling, imagePaint);
    }

    /// <summary>
    /// Draws the part of a quad that covers cells with ink, a quad for each run of inked cells in a row, rows of the same cells
    /// taken together. Where two quads meet, both work the corner out from the same texel, so they meet exactly.
    /// </summary>
    private void AddInkedQuads(in Raster raster, SKRect area, SKRect texels, SKColor tint)
    {
        var stored = raster.Stored;
        var ink = raster.Ink;
        int width = (int)stored.Width, height = (int)stored.Height;
        for (int row = 0, next; row < InkCells.Side; row = next)
        {
            ushort cells = ink.Row(row);
            for (next = row + 1; next < InkCells.Side && ink.Row(next) == cells; next++) { }

            float top = Math.Max(texels.Top, stored.Top + InkCells.Edge(height, row));
            float bottom = Math.Min(texels.Bottom, stored.Top + InkCells.Edge(height, next));
            if (bottom <= top) continue;

            for (int first = 0, last; cells >> first != 0; first = last)
            {
                first += BitOperations.TrailingZeroCount(cells >> first);
                last = first + BitOperations.TrailingZeroCount(~(cells >> first));
                float left = Math.Max(texels.Left, stored.Left + InkCells.Edge(width, first));
                float right = Math.Min(texels.Right, stored.Left + InkCells.Edge(width, last));
                if (right <= left) continue;

                var part = new SKRect(
                    Along(left, texels.Left, texels.Right, area.Left, area.Right),
                    Along(top, texels.Top, texels.Bottom, area.Top, area.Bottom),
                    Along(right, texels.Left, texels.Right, area.Left, area.Right),
                    Along(bottom, texels.Top, texels.Bottom, area.Top, area.Bottom));
                AddQuad(raster.Sheet, part, new SKRect(left, top, right, bottom), tint);
            }
        }

        // The ends are the quad's own, so that the part that reaches its edges lines up with what lies beside it.
        static float Along(float texel, float firstTexel, float lastTexel, float from, float to) =>
            texel <= firstTexel ? from
            : texel >= lastTexel ? to
            : from + (texel - firstTexel) / (lastTexel - firstTexel) * (to - from);
    }

    private void DrawShaded(Sheet sheet, Rect rect, SKColor tint, Material material)
    {
        batch.Flush();
        AddQuad(null, new SKRect(rect.X, rect.Y, rect.X + rect.Width, rect.Y + rect.Height), new SKRect(0, 0, 1, 1), tint);
        material.ApplyShader(shaderPaint, sheet.Sampler);
        batch.Flush(shaderPaint);
    }

    private void AddQuad(Sheet? sheet, SKRect area, SKRect texels, SKColor tint)
    {
        batch.BeginQuad(sheet);
        batch.Corner(Vector2.Transform(new(area.Left, area.Top), toPixels), new(texels.Left, texels.Top), tint);
        batch.Corner(Vector2.Transform(new(area.Right, area.Top), toPixels), new(texels.Right, texels.Top), tint);
        batch.Corner(Vector2.Transform(new(area.Right, area.Bottom), toPixels), new(texels.Right, texels.Bottom), tint);
        batch.Corner(Vector2.Transform(new(area.Left, area.Bottom), toPixels), new(texels.Left, texels.Bottom), tint);
    }
}
