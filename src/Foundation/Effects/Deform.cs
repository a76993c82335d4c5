using Vinehop.Foundation;

namespace Graphic;

/// <summary>Warps the picture by a mask, whose red and green give the direction around mid-grey.</summary>
public sealed class Deform : MaskedImageEffect
{
    /// <summary>The furthest a point is moved, as a part of the screen.</summary>
    public float Force;
    public Texture? Mask;

    protected override void WriteParameters()
    {
        base.WriteParameters();
        material.SetFloat("_Force", Force);
        material.SetTexture("_DeformTexture", Mask);
    }
}
