namespace Vinehop.Engine.Tests;

/// <summary>A component whose content must name what it is tied to.</summary>
public sealed class Leash : Component
{
    public SceneObject Anchor = null!;
}
