namespace Vinehop.Foundation;

/// <summary>Dissolves the picture into a colour, along a mask that moves with the camera.</summary>
public sealed class Dissolve : MaskedImageEffect
{
    public Texture? DissolveMask;
    public Color DissolveColor;

    /// <summary>The tiles that the mask shifts by for each unit that the camera moves.</summary>
    public float PerspectiveFactor = 1;

    protected override void WriteParameters()
    {
        Offset = Transform.Position2D * PerspectiveFactor;
        base.WriteParameters();
        material.SetTexture("_Mask", DissolveMask);
        material.SetColor("_DissolveColor", DissolveColor);
    }
}
