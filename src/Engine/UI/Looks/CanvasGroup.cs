namespace Vinehop.Engine;

/// <summary>Fades its object's tree as one. A tree that has faded out takes no input.</summary>
public sealed class CanvasGroup : Component, ILookModifier
{
    public float Alpha { get; set; } = 1;

    /// <summary>Off, the pointer passes through the whole tree.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    void ILookModifier.Modify(ref Look look) => look.Alpha *= Math.Clamp(Alpha, 0, 1);
}
