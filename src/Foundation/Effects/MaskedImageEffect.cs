namespace Vinehop.Foundation;

/// <summary>An effect that spreads over the picture along a tiled mask, from its dark parts to its bright ones.</summary>
public abstract class MaskedImageEffect : ImageEffect
{
    /// <summary>The softness of the spreading edge, as a part of the mask's range of brightness.</summary>
    public float Gradient = 1;

    /// <summary>Shifts the mask, in tiles.</summary>
    public Vector2 Offset;

    /// <summary>The number of tiles across and up the screen.</summary>
    public Vector2 Scale = Vector2.One;

    protected override void WriteParameters()
    {
        material.SetFloat("_Gradient", Gradient);
        material.SetFloat("_Progress", Progress);
        material.SetVector("_Offset", Offset);
        material.SetVector("_Scale", Scale);
    }
}
