namespace Korvex.Services.MetaGame.Shop;

/// <summary>Shows every product of the player's catalogue.</summary>
public class ShopManager : Component
{
    public SceneObject? ProductsContainer;
    public SceneObject? DefaultShopProductPrefab;

    private CellList<ShopProductComponent> Cells => ShopProductComponent.Cells(ProductsContainer, DefaultShopProductPrefab);

    public void InitProduct(ShopProduct product) => Cells.Add().Init(product);

    protected override void OnStart()
    {
        Cells.Clear();
        ShopSDK.GetCatalogue().Then(catalogue =>
            this.ShowEach(catalogue.Catalogue.Values.SelectMany(category => category.Products.Values), InitProduct));
    }
}
