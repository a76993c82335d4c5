using Korvex.Services.UI.Logging;

namespace Korvex.Services.MetaGame.Shop;

/// <summary>A shelf of product cells; a subclass says which products.</summary>
public abstract class ShopShelfComponent : Component
{
    public SceneObject? ProductsContainer;
    public SceneObject? ShopProductPrefab;

    private CellList<ShopProductComponent> Cells => ShopProductComponent.Cells(ProductsContainer, ShopProductPrefab);

    public abstract Promise<List<ShopProduct>> GetProducts();

    public void Init()
    {
        Cells.Clear();
        GetProducts().Then(products => this.ShowEach(products, InitProduct)).Catch(error => PelluxLog.Log(error));
    }

    public void InitProduct(ShopProduct product) => Cells.Add().Init(product);
}
