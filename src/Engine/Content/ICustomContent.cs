namespace Vinehop.Engine;

/// <summary>A value with a written form of its own. Unless it is also <c>[Authored]</c>, copies of an object share it.</summary>
public interface ICustomContent
{
    void Read(ContentNode node, ContentReader reader);
}
