namespace Vinehop.Engine;

/// <summary>A component that changes the <see cref="Look"/> of its object's tree.</summary>
internal interface ILookModifier
{
    void Modify(ref Look look);
}
