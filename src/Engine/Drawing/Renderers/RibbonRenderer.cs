namespace Vinehop.Engine;

/// <summary>A band whose width, in world units, and colour change evenly from its start to its end.</summary>
public abstract class RibbonRenderer : Renderer
{
    public float StartWidth { get; set; } = 0.1f;
    public float EndWidth { get; set; } = 0.1f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;

    private protected float Radius => Math.Max(StartWidth, EndWidth) / 2;

    /// <param name="along">From 0 at the start to 1 at the end.</param>
    private protected RibbonPoint PointAt(Vector2 position, float along) =>
        new(position, float.Lerp(StartWidth, EndWidth, along), Color.Lerp(StartColor, EndColor, along));
}
