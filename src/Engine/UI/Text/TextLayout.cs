using System.Runtime.InteropServices;
using SkiaSharp;

namespace Vinehop.Engine;

/// <summary>Everything that decides where a label's glyphs go.</summary>
internal readonly record struct TextRequest(
    string Text, Vector2 Box, float FontSize, TextStyle Style, bool ReadTags, bool Wrap, bool ShrinkToFit, float LineHeight,
    TextAlignment Alignment)
{
    /// <summary>Asked in every frame in which a label is drawn, so it compares the style without boxing it.</summary>
    public bool Equals(TextRequest other) =>
        Text == other.Text && Box.Equals(other.Box) && FontSize.Equals(other.FontSize) && Style == other.Style
        && ReadTags == other.ReadTags && Wrap == other.Wrap && ShrinkToFit == other.ShrinkToFit
        && LineHeight.Equals(other.LineHeight) && Alignment == other.Alignment;

    public override int GetHashCode() =>
        HashCode.Combine(Text, Box, FontSize, Style, HashCode.Combine(ReadTags, Wrap, ShrinkToFit, LineHeight, Alignment));
}

/// <summary>Glyphs of one style, placed from the box's top left corner with y downwards.</summary>
internal readonly record struct TextRun(SKTextBlob Blob, TextStyle Style);

/// <summary>Breaks text into lines and places it, again only when the request has changed.</summary>
internal sealed class TextLayout : IDisposable
{
    private const float ShrinkStep = 0.96f;
    private const float SmallestFontSize = 8;

    private readonly List<Glyph> glyphs = [];
    private readonly List<Line> lines = [];
    private readonly List<TextRun> runs = [];
    private TextRequest request;

    /// <summary>The font size in use, which shrinking may have lowered.</summary>
    public float FontSize { get; private set; }

    /// <summary>The extent of the text itself.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>Changes each time the glyphs are placed anew.</summary>
    public int Version { get; private set; }

    /// <summary>Built when first asked for, so text that is only measured or never drawn costs no native memory.</summary>
    public ReadOnlySpan<TextRun> Runs
    {
        get
        {
            if (runs.Count == 0) PlaceLines();
            return CollectionsMarshal.AsSpan(runs);
        }
    }

    public void Update(in TextRequest wanted)
    {
        if (wanted == request) return;

        request = wanted;
        Version++;
        Dispose();
        glyphs.Clear();
        RichText.Parse(request.Text, request.Style, request.ReadTags, glyphs);

        BreakLines(request.FontSize);
        while (request.ShrinkToFit && Overflows && FontSize > SmallestFontSize)
            BreakLines(FontSize * ShrinkStep);
    }

    public void Dispose()
    {
        foreach (var run in runs) run.Blob.Dispose();
        runs.Clear();
    }

    // A single line may overhang with its leading: only the em square has to fit.
    private bool Overflows => Size.X > request.Box.X || Size.Y - (request.LineHeight - 1) * FontSize > request.Box.Y;

    private void BreakLines(float fontSize)
    {
        FontSize = fontSize;
        Size = Vector2.Zero;
        lines.Clear();
        for (int start = 0; start < glyphs.Count;)
        {
            var (end, next) = FindBreak(start);
            var line = MeasureLine(start, end);
            lines.Add(line);
            Size = new Vector2(Math.Max(Size.X, line.Width), Size.Y + line.FontSize * request.LineHeight);
            start = next;
        }
    }

    /// <summary>Where the line that begins at <paramref name="start"/> ends, and where the following one begins.</summary>
    private (int End, int Next) FindBreak(int start)
    {
        float width = 0;
        int lastSpace = -1;
        for (int i = start; i < glyphs.Count; i++)
        {
            if (glyphs[i].CodePoint == '\n') return (i, i + 1);
            if (glyphs[i].CodePoint == ' ') lastSpace = i;

            width += glyphs[i].Advance * FontSize;
            if (!request.Wrap || width <= request.Box.X || i == start) continue;
            if (lastSpace > start) return (lastSpace, lastSpace + 1);
            // A word wider than the box is cut, unless shrinking is going to make room for it.
            if (!request.ShrinkToFit) return (i, i);
        }

        return (glyphs.Count, glyphs.Count);
    }

    private Line MeasureLine(int start, int end)
    {
        float width = 0, scale = glyphs[start].Style.Scale;
        for (int i = start; i < end; i++)
        {
            width += glyphs[i].Advance;
            scale = Math.Max(scale, glyphs[i].Style.Scale);
        }

        return new Line(start, end, width * FontSize, scale * FontSize);
    }

    private void PlaceLines()
    {
        var (row, column) = Math.DivRem((int)request.Alignment, 3);
        float top = (request.Box.Y - Size.Y) * row / 2;
        foreach (var line in lines)
        {
            float height = line.FontSize * request.LineHeight;
            float baseline = top + (height + line.FontSize * Typeface.CapHeight) / 2;
            var pen = new SKPoint((request.Box.X - line.Width) * column / 2, baseline);
            for (int start = line.Start; start < line.End;)
                start = PlaceRun(start, line.End, ref pen);
            top += height;
        }
    }

    /// <summary>Places glyphs for as long as their style stays the same, and returns the first one left.</summary>
    private int PlaceRun(int start, int lineEnd, ref SKPoint pen)
    {
        var style = glyphs[start].Style;
        int end = start;
        while (end < lineEnd && glyphs[end].Style == style) end++;

        using var font = style.Typeface.AtSize(FontSize * style.Scale);
        using var builder = new SKTextBlobBuilder();
        var buffer = builder.AllocateRawHorizontalRun(font, end - start, pen.Y);
        for (int i = start; i < end; i++)
        {
            buffer.Glyphs[i - start] = glyphs[i].Id;
            buffer.Positions[i - start] = pen.X;
            pen.X += glyphs[i].Advance * FontSize;
        }

        if (builder.Build() is { } blob) runs.Add(new TextRun(blob, style));
        return end;
    }

    private readonly record struct Line(int Start, int End, float Width, float FontSize);
}
