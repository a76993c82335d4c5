using Vinehop.Foundation;

namespace Graphic;

/// <summary>Sends a refracting ring across the picture. Lengths are parts of the screen's height.</summary>
public sealed class ShockWave : ImageEffect
{
    public float WaveWidth = 0.1f;
    public float Force = 0.1f;

    /// <summary>From (0, 0) at the bottom left of the screen to (1, 1) at the top right.</summary>
    public Vector2 Origin;

    protected override void WriteParameters()
    {
        material.SetFloat("_Progress", Progress);
        material.SetFloat("_Width", WaveWidth);
        material.SetFloat("_Force", Force);
        material.SetVector("_Origin", Origin);
        material.SetFloat("_Aspect", Screen.Width / Screen.Height);
    }
}
