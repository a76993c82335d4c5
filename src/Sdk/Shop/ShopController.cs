using Korvex.Services.DevTools.OLD;

namespace Korvex.Services.MetaGame.Shop;

/// <summary>The player's shop: reads the catalogue and activates, consumes, grants and buys its products.</summary>
public static partial class ShopController
{
    public static Promise<ShopCatalogue> Init() => ShopSDK.Init();

    public static Promise<ShopCatalogue> SyncCatalogue() => ShopSDK.SyncCatalogue();

    public static Promise<ShopCatalogue> GetCatalogue(bool forceReset = false) => ShopSDK.GetCatalogue(forceReset: forceReset);

    public static Promise<List<ShopCategory>> GetCategories() => ShopSDK.GetCategories();

    public static Promise<ShopCategory> GetCategory(string categoryId) => ShopSDK.GetCategory(categoryId);

    /// <summary>The category's owned products by product id.</summary>
    public static Promise<Dictionary<string, ShopProduct>> GetMineCategory(string categoryId) =>
        GetCategory(categoryId).Then(category => category.GetOwnedProducts());

    public static Promise<ShopProduct> GetProduct(string categoryId, string productId) =>
        ShopSDK.GetProduct(categoryId, productId);

    public static Promise<T> GetProduct<T>(string categoryId, string productId) where T : ShopProduct, new() =>
        ShopSDK.GetProduct<T>(categoryId, productId);

    public static Promise<List<ShopProduct>> GetProductsByLevelAndCategory(
        string categoryId, ShopProduct.LEVELS levelShopProduct) =>
        GetCategory(categoryId).Then(category => category.ExtractLevel(levelShopProduct).Values.ToList());

    public static Promise<ShopProduct> GetRandomShopProductByLevelAndCategory(
        string categoryId, ShopProduct.LEVELS levelShopProduct) =>
        GetProductsByLevelAndCategory(categoryId, levelShopProduct).Then(products => products.Count > 0
            ? products[Chance.Range(0, products.Count)]
            : throw new InvalidOperationException(
                $"Get random shopProduct : The category {categoryId} does not contain {(int)levelShopProduct} products"));

    /// <summary>Merges products into the catalogue and answers the catalogue's own, in the same order.</summary>
    public static Promise<List<ShopProduct>> UpdateProducts(IEnumerable<ShopProduct> newProducts) =>
        GetCatalogue().Then(catalogue => newProducts.InTurn(product => catalogue.AddProduct(product)));

    /// <summary>Tells the backend about a change already made here; should it answer, its version of the product wins.</summary>
    private static void ReportChange(string route, ShopProduct product)
    {
        var parameters = new JSONObject { { "category_id", product.CategoryId }, { "product_id", product.ProductId } };
        DataLoader.GetOne<ShopProduct>(route, "product", parameters, poolRequest: true).Then(answered =>
        {
            if (answered is not null)
                ShopSDK.GetCatalogue(allowIncomplete: true).Then(catalogue => catalogue.AddProduct(answered));
        });
    }
}
