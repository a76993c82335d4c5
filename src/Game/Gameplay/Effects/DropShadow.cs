namespace Vinehop;

/// <summary>A flat shadow that follows what its object shows, at an offset that does not turn with it.</summary>
public abstract class DropShadow : Component
{
    /// <summary>In world units.</summary>
    public float offsetX;

    /// <inheritdoc cref="offsetX"/>
    public float offsetY;

    public Material? ShadowMaterial;

    /// <summary>Added to the caster's sorting order less one; sprites only.</summary>
    public int sortingOrderDifference;

    public bool updateSpriteOverTime = true;
    public bool updatePositionOverTime = true;

    private protected const string ShadowName = "Shadow";

    private Transform transShadow = null!;

    // The versions of the two transforms and the offset when the shadow was last placed; while they stay, it is in place.
    private int casterVersion = -1;
    private int shadowVersion = -1;
    private Vector2 placedOffset;

    public Vector2 offset => new(offsetX, offsetY);

    protected sealed override void OnStart()
    {
        transShadow = CreateShadow();
        CopySprite();
        Place();
    }

    protected sealed override void OnLateUpdate()
    {
        if (updateSpriteOverTime) CopySprite();
        if (updatePositionOverTime) Place();
    }

    private protected abstract Transform CreateShadow();

    private protected abstract void CopySprite();

    private void Place()
    {
        if (Transform.Version == casterVersion && offset == placedOffset && transShadow.Version == shadowVersion) return;

        transShadow.Position = (Transform.Position2D + offset).WithZ(0);
        (casterVersion, shadowVersion, placedOffset) = (Transform.Version, transShadow.Version, offset);
    }
}
