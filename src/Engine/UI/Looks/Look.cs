namespace Vinehop.Engine;

/// <summary>How an object and its descendants are drawn, beyond their own poses and colours. It never moves a hit area.</summary>
internal struct Look
{
    /// <summary>From the world to the screen.</summary>
    public Matrix3x2 Matrix;
    public float Alpha;
    public float Brightness;
    public bool Greyed;

    /// <summary>
    /// The part of <see cref="Matrix"/>'s scale that lasts only a moment, as an entrance's or a press's: 1 when none does.
    /// What is costly to paint at each new size may be drawn from a picture of it at the size that it comes to.
    /// </summary>
    public float PassingScale;

    public static Look Plain => new() { Matrix = Matrix3x2.Identity, Alpha = 1, Brightness = 1, PassingScale = 1 };

    public void Move(Vector2 offset) => Matrix = Matrix3x2.CreateTranslation(offset) * Matrix;

    public void Scale(float factor, Vector2 center) => Matrix = Matrix3x2.CreateScale(factor, center) * Matrix;

    /// <summary>Scales for a moment, as <see cref="PassingScale"/> says.</summary>
    public void ScaleInPassing(float factor, Vector2 center)
    {
        Scale(factor, center);
        PassingScale *= factor;
    }

    public void Turn(float degrees, Vector2 center) =>
        Matrix = Matrix3x2.CreateRotation(float.DegreesToRadians(degrees), center) * Matrix;

    public readonly Color Apply(Color color)
    {
        if (Greyed)
        {
            float grey = float.Lerp(0.3f * color.R + 0.59f * color.G + 0.11f * color.B, 1, 0.2f);
            color = new Color(grey * 0.96f, grey * 0.98f, grey, color.A);
        }

        return color * new Color(Brightness, Brightness, Brightness, Alpha);
    }
}
