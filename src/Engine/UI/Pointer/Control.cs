namespace Vinehop.Engine;

/// <summary>An element that is pressed and clicked, in its own rectangle or on any graphic under it.</summary>
public abstract class Control : UIElement, ILookModifier
{
    /// <summary>Off, it is greyed and ignores the pointer, though it still stops it.</summary>
    public bool Interactable { get; set; } = true;

    internal override bool TakesPointer => true;

    internal bool IsUsable => Interactable && IsLive;

    void ILookModifier.Modify(ref Look look) => Modify(ref look);

    /// <summary>The pointer was pressed and let go on it.</summary>
    internal abstract void Click();

    private protected virtual void Modify(ref Look look) => look.Greyed |= !Interactable;
}
