namespace Vinehop.Engine;

/// <summary>The world coordinates that the edges of a <see cref="FollowCamera"/>'s view stay within.</summary>
[Authored]
public sealed class CameraLimits
{
    public bool Enabled { get; set; }

    public float Left { get; set; }

    public float Right { get; set; }

    public float Bottom { get; set; }

    public float Top { get; set; }

    internal Vector2 Confine(Vector2 center, Vector2 halfView) => Enabled
        ? new(Confine(center.X, Left + halfView.X, Right - halfView.X), Confine(center.Y, Bottom + halfView.Y, Top - halfView.Y))
        : center;

    /// <summary>A view larger than the limits is centred on them.</summary>
    private static float Confine(float value, float min, float max) => min > max ? (min + max) / 2 : Math.Clamp(value, min, max);
}
