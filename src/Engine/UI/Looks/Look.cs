namespace Vinehop.Engine;

/// <summary>How an object and its descendants are drawn, beyond their own poses and colours. It never moves a hit area.</summary>
internal struct Look
{
    /// <summary>From the world to the screen.</summary>
    public Matrix3x2 Matrix;
    public float Alpha;
    public float Brightness;
    public bool Greyed;

    public static Look Plain => new() { Matrix = Matrix3x2.Identity, Alpha = 1, Brightness = 1 };

    public void Move(Vector2 offset) => Matrix = Matrix3x2.CreateTranslation(offset) * Matrix;

    public void Scale(float factor, Vector2 center) => Matrix = Matrix3x2.CreateScale(factor, center) * Matrix;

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
