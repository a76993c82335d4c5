namespace Vinehop.Foundation;

/// <summary>Inverts the colours inside a growing circle.</summary>
public sealed class Inverter : ImageEffect
{
    /// <summary>From (0, 0) at the bottom left of the screen to (1, 1) at the top right.</summary>
    public Vector2 Center;

    protected override void WriteParameters()
    {
        material.SetFloat("_Progress", Progress);
        material.SetFloat("_screenW", Screen.Width);
        material.SetFloat("_screenH", Screen.Height);
        material.SetFloat("_centerX", Center.X);
        material.SetFloat("_centerY", Center.Y);
    }
}
