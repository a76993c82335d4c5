namespace Korvex.Services.MetaGame.Shop;

public static partial class ShopController
{
    // The values of ShopCategory.MultiActivations.
    private const int ActivateFreely = 1;
    private const int ActivateOnlyFirst = 2;
    private const int ActivateInstead = 3;

    /// <summary>The category's first active product; when it has none, <paramref name="productId"/> is activated.</summary>
    public static Promise<ShopProduct> GetCategoryActivated(string categoryId, string? productId = null) =>
        GetCategoryAllActivated(categoryId).Then(active =>
        {
            if (active.Count > 0) return Promise.Resolved(active[0]);

            return productId is null
                ? Refusal.Of<ShopProduct>("No product is activated in this category : " + categoryId)
                : GetProduct(categoryId, productId).Then(ActivateProduct);
        });

    public static Promise<List<ShopProduct>> GetCategoryAllActivated(string categoryId) =>
        GetCategory(categoryId).Then(category => category.GetActiveProducts());

    /// <summary>The active products of every category.</summary>
    public static Promise<Dictionary<string, List<ShopProduct>>> GetAllActivated() =>
        GetCatalogue().Then(catalogue =>
            catalogue.Catalogue.ToDictionary(entry => entry.Key, entry => entry.Value.GetActiveProducts()));

    /// <summary>The first active product of every category that has one.</summary>
    public static Promise<Dictionary<string, ShopProduct>> GetActivated() =>
        GetAllActivated().Then(all =>
            all.Where(entry => entry.Value.Count > 0).ToDictionary(entry => entry.Key, entry => entry.Value[0]));

    /// <summary>Switches an owned product on, as far as its category's activation mode allows, and saves.</summary>
    public static Promise<ShopProduct> ActivateProduct(ShopProduct? shopProduct)
    {
        if (shopProduct is not { IsOwned: true })
            return Refusal.Of<ShopProduct>("Trying to activate a product that is not owned");

        ReportChange("/shop/product/activate", shopProduct);
        return GetCategory(shopProduct.CategoryId).Then(MakeRoomForActivation).Then(_ => GetCatalogue()).Then(catalogue =>
        {
            shopProduct.Activated = true;
            catalogue.Save();
            return shopProduct;
        });
    }

    /// <summary>Consumes units of an owned product.</summary>
    /// <remarks>
    /// What the ownership rule would not let go of is refused rather than kept: a consumption that answered the product
    /// with its units untouched would give the caller what they buy for nothing.
    /// </remarks>
    public static Promise<ShopProduct> UseProduct(ShopProduct shopProduct, int quantity = 1) =>
        GetProduct(shopProduct.CategoryId, shopProduct.ProductId).Then(product =>
        {
            if (quantity < 0) return Refusal.Of<ShopProduct>(Refusal.NegativeQuantity);
            if (product.Quantity < quantity) return Refusal.Of<ShopProduct>("Trying to consume more products than owned");

            return product.CheckAuthorizedToAddQuantity(-quantity).Then(authorized =>
            {
                if (!authorized) return Refusal.Of<ShopProduct>(Refusal.OwnedOnce);

                ReportChange("/shop/product/use", product);
                return AddUnits(product, -quantity);
            });
        });

    private static void MakeRoomForActivation(ShopCategory category)
    {
        var active = category.GetActiveProducts();
        if (active.Count == 0) return;

        switch (category.MultiActivations)
        {
            case ActivateFreely:
                break;
            case ActivateInstead:
                active.ForEach(product => product.Activated = false);
                break;
            case ActivateOnlyFirst:
                throw new InvalidOperationException("Multi activations are not allowed");
            default:
                throw new InvalidOperationException("Your multi activation type is not common : " + category.MultiActivations);
        }
    }
}
