namespace Vinehop;

/// <summary>Gives a stretchable prop's collider and sprites one size, so that a pattern states it once.</summary>
public sealed class PropSize : Component
{
    public Vector2 Size { get; set; } = Vector2.One;
    public List<SpriteRenderer> Sprites { get; set; } = [];

    protected override void OnValidate()
    {
        GetComponent<BoxCollider>()?.Size = Size;
        GetComponent<CapsuleCollider>()?.Size = Size;
        foreach (var sprite in Sprites) sprite.Size = Size;
    }
}
