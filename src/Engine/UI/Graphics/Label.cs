using System.Diagnostics.CodeAnalysis;

namespace Vinehop.Engine;

/// <summary>Text in a rectangle. It is laid out again only when the text, a setting or the rectangle's size changes.</summary>
public sealed class Label : Graphic
{
    private readonly TextLayout layout = new();

    public Label() => RaycastTarget = false;

    [AllowNull]
    public string Text
    {
        get;
        set => field = value ?? "";
    } = "";

    public float FontSize { get; set; } = 48;

    /// <summary>Off, the medium cut is used, which suits running text.</summary>
    public bool Bold { get; set; } = true;

    public bool AllCaps { get; set; }

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>Breaks lines that are wider than the rectangle.</summary>
    public bool Wrap { get; set; }

    /// <summary>Lowers the font size until the text fits the rectangle.</summary>
    public bool ShrinkToFit { get; set; }

    /// <summary>As a multiple of the font size.</summary>
    public float LineHeight { get; set; } = 1.2f;

    /// <inheritdoc cref="Engine.RichText"/>
    public bool RichText { get; set; } = true;

    /// <summary>The space that the text takes at the rectangle's present size.</summary>
    public Vector2 TextSize => Layout.Size;

    private TextLayout Layout
    {
        get
        {
            var style = new TextStyle(Bold, AllCaps);
            layout.Update(new TextRequest(Text, Rect.Size, FontSize, style, RichText, Wrap, ShrinkToFit, LineHeight, Alignment));
            return layout;
        }
    }

    protected override void OnDestroy() => layout.Dispose();

    private protected override void Draw(Painter painter, Rect rect, in Look look)
    {
        foreach (var run in Layout.Runs)
        {
            var color = run.Style.Color is { } tagged ? tagged with { A = tagged.A * Color.A } : Color;
            Draw(painter, run, rect, look.Apply(WithMaterial(color)));
        }
    }

    private protected override void DrawShadow(Painter painter, Rect rect, Color color)
    {
        foreach (var run in Layout.Runs) Draw(painter, run, rect, color);
    }

    private protected override void DrawBacking(Painter painter, Rect rect, Rect shadowRect, Color color)
    {
        foreach (var run in Layout.Runs)
        {
            Draw(painter, run, rect, color, BackingWidth);
            if (shadowRect != rect) Draw(painter, run, shadowRect, color, BackingWidth);
        }
    }

    private static void Draw(Painter painter, in TextRun run, Rect rect, Color color, float spread = 0)
    {
        var paint = Paint(color with { A = color.A * run.Style.Alpha }, spread);
        painter.BeginCanvas().DrawText(run.Blob, rect.X, -rect.Max.Y, paint);
    }
}
