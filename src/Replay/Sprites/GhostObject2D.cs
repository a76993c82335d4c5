/*
 * Keeps a sprite ghost's sprites so that they can be looked up by name.
 */
namespace EchoKit;

/// <summary>A sprite ghost's sprites, by name.</summary>
public sealed class GhostObject2D : GhostObjectBase<GhostObject2D>
{
    public Sprite[] sprites = [];

    public void Init(string id, Sprite[] sprites)
    {
        this.sprites = sprites;
        Init(id);
    }

    /// <summary>
    /// The first sprite with exactly this name wins.
    /// </summary>
    public Sprite? GetSprite(string name)
    {
        foreach (var sprite in sprites)
        {
            if (sprite.Name == name) return sprite;
        }

        return null;
    }
}
