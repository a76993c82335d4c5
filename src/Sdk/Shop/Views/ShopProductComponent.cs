namespace Korvex.Services.MetaGame.Shop;

/// <summary>The cell that shows one product.</summary>
public class ShopProductComponent : Component
{
    public ShopProductComponent() { }

    public ShopProductComponent(ShopProduct product) => Init(product);

    public ShopProduct? Product { get; set; }

    public virtual void Init(ShopProduct product) => Product = product;

    internal static CellList<ShopProductComponent> Cells(SceneObject? container, SceneObject? prefab) =>
        new(container, prefab, "ShopProduct");
}
