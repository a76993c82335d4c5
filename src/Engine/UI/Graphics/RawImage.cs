namespace Vinehop.Engine;

/// <summary>Shows pixels that may keep changing, such as a video's; without any, a plain rectangle.</summary>
public sealed class RawImage : Graphic
{
    public ImageSource? Texture { get; set; }

    private protected override void Draw(Painter painter, Rect rect, in Look look)
    {
        var color = look.Apply(WithMaterial(Color));
        if (Texture == null) painter.FillRect(rect, color);
        else painter.DrawTexture(Texture, rect, color);
    }

    private protected override void DrawShadow(Painter painter, Rect rect, Color color) => painter.FillRect(rect, color);
}
