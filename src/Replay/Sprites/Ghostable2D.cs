using EchoKit;

namespace Vinehop.Replay;

/// <summary>Marks a sprite object as recordable. Its sprites are the resources under "EchoKit/{id}/Sprites".</summary>
public sealed class Ghostable2D : GhostableBase
{
    public SpriteRenderer? spriteRender;

    public Ghostable2D()
    {
    }

    public Ghostable2D(string id, string[] materialsPath) => (this.id, this.materialsPath) = (id, materialsPath);

    /// <summary>Makes an inactive ghost copy under the facade's ghost parent.</summary>
    public static SceneObject InstantiateSavedSprites(string id, string[] materialsPath)
    {
        // Loaded first, so that a failure leaves no object behind.
        Sprite[] sprites = [.. Resources.LoadAll<Sprite>($"{ReplayPaths.ResourceFolder}{id}/Sprites")];
        var materials = LoadMaterials(materialsPath);

        var ghost = new SceneObject("Ghost2D - " + id, EchoRig2D.ghostParent);
        ghost.SetActive(false);
        var ghostable = ghost.AddComponent<Ghostable2D>();
        (ghostable.id, ghostable.materialsPath) = (id, materialsPath);
        ghost.AddComponent<GhostObject2D>().Init(id, sprites);

        var renderer = ghostable.spriteRender = ghost.AddComponent<SpriteRenderer>();
        renderer.Material = materials.FirstOrDefault();
        renderer.Sprite = sprites.FirstOrDefault();
        if (EchoRig2D.instance is { } rig) (renderer.SortingLayer, renderer.SortingOrder) = (rig.sortingLayer, rig.sortingOrder);
        return ghost;
    }

    public static SceneObject InstantiateCopy(SceneObject ghost) => ghost.Instantiate(EchoRig2D.ghostParent);
}
