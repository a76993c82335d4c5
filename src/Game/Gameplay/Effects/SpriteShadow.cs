/*
 * Draws the shadow as a child sprite: CreateShadow caches both renderers and copies layer, draw
 * mode and size once, while CopySprite, which needs those cached renderers, carries over the
 * sprite and horizontal flip.
 */
namespace Vinehop;

/// <summary>The drop shadow of a sprite.</summary>
public sealed class SpriteShadow : DropShadow
{
    private SpriteRenderer sprRndCaster = null!;
    private SpriteRenderer sprRndShadow = null!;

    private protected override Transform CreateShadow()
    {
        sprRndCaster = Require<SpriteRenderer>();
        sprRndShadow = new SceneObject(ShadowName, Transform).AddComponent<SpriteRenderer>();
        sprRndShadow.Material = ShadowMaterial;
        sprRndShadow.SortingLayer = sprRndCaster.SortingLayer;
        // With a sortingOrderDifference of 0, a caster at order 5 gets its shadow at 4, just
        // behind it.
        sprRndShadow.SortingOrder = sprRndCaster.SortingOrder + sortingOrderDifference - 1;
        sprRndShadow.DrawMode = sprRndCaster.DrawMode;
        sprRndShadow.Size = sprRndCaster.Size;
        return sprRndShadow.Transform;
    }

    private protected override void CopySprite()
    {
        sprRndShadow.Sprite = sprRndCaster.Sprite;
        sprRndShadow.FlipX = sprRndCaster.FlipX;
    }
}
