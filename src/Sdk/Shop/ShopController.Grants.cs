using Korvex.Services.DevTools.OLD;
using Korvex.Services.GamingCloud;
using Korvex.Tools.Extensions;

namespace Korvex.Services.MetaGame.Shop;

public static partial class ShopController
{
    /// <summary>Grants units of a product, or their worth in <paramref name="compensationCurrency"/> if it is refused.</summary>
    public static Promise<OfferedProduct> UnlockShopProduct(
        string? categoryId, string? productId, int quantity = 1, CURRENCY compensationCurrency = CURRENCY.NONE)
    {
        if (quantity < 1) return Refusal.Of<OfferedProduct>(Refusal.NoQuantity);

        var reference = new ShopProductRef(categoryId, productId, quantity);
        DataLoader.GetOne<ShopProduct>("/signed/shop/product/unlock", "product", reference.ToJSON(), poolRequest: true);
        return GetCatalogue().Then(catalogue => catalogue.TryAddProductQuantity(reference, compensationCurrency));
    }

    /// <summary>Grants the references in order and answers the products that were not compensated instead.</summary>
    public static Promise<List<ShopProduct>> UnlockMultipleShopProducts(
        IReadOnlyList<ShopProductRef> listShopProductRefs, CURRENCY compensationCurrency = CURRENCY.NONE)
    {
        var parameters = new JSONObject { { "products", listShopProductRefs.ConvertIntoJSONArray() } };
        DataLoader.GetList<ShopProduct>("/signed/shop/product/unlock/multiple", "products", parameters);
        return GetCatalogue().Then(catalogue =>
            UnlockMultipleShopProductSequential(catalogue, listShopProductRefs, compensationCurrency));
    }

    /// <summary>Grants the references from <paramref name="index"/> on, one after the other, and saves once.</summary>
    /// <param name="shopProducts">The products collected so far.</param>
    public static Promise<List<ShopProduct>> UnlockMultipleShopProductSequential(
        ShopCatalogue catalogue,
        IReadOnlyList<ShopProductRef> listShopProductRefs,
        CURRENCY compensationCurrency = CURRENCY.NONE,
        List<ShopProduct>? shopProducts = null,
        int index = 0)
    {
        var references = listShopProductRefs.Skip(index).ToList();
        if (references.Exists(reference => reference.Quantity < 0))
            return Refusal.Of<List<ShopProduct>>(Refusal.NegativeQuantity);

        // Every product is looked up first, so that an unknown one cannot leave the batch half granted.
        return references.InTurn(reference => reference.GetShopProduct())
            .Then(_ => references.InTurn(reference =>
                catalogue.AddProductQuantity(reference, doSave: false, compensationCurrency, returnNullForNoUpdate: true)))
            .Then(granted =>
            {
                catalogue.Save();
                shopProducts ??= [];
                shopProducts.AddRange(granted.OfType<ShopProduct>());
                return shopProducts;
            });
    }

    /// <summary>Grants units and answers the given product object.</summary>
    public static Promise<ShopProduct> AddShopProductQuantity(
        ShopProduct shopProduct, int quantity, CURRENCY compensationCurrency = CURRENCY.NONE) =>
        UnlockShopProduct(shopProduct.CategoryId, shopProduct.ProductId, quantity, compensationCurrency).Then(_ => shopProduct);

    /// <summary>Grants units and answers the catalogue's product.</summary>
    public static Promise<ShopProduct> AddShopProductQuantity(
        string categoryId, string productId, int quantity, CURRENCY compensationCurrency = CURRENCY.NONE) =>
        UnlockShopProduct(categoryId, productId, quantity, compensationCurrency).Then(offer => offer.GetShopProduct());

    public static Promise<ShopProduct> SetShopProductQuantity(
        ShopProduct shopProduct, int quantity, CURRENCY compensationCurrency = CURRENCY.NONE) =>
        SetShopProductQuantity(shopProduct.CategoryId, shopProduct.ProductId, quantity, compensationCurrency);

    public static Promise<ShopProduct> SetShopProductQuantity(
        string categoryId, string productId, int quantity, CURRENCY compensationCurrency = CURRENCY.NONE)
    {
        if (quantity < 0) return Refusal.Of<ShopProduct>(Refusal.NegativeQuantity);

        var reference = new ShopProductRef(categoryId, productId, quantity);
        return GetCatalogue().Then(catalogue => catalogue.SetProductQuantity(reference, compensationCurrency));
    }

    /// <summary>Sets the quantities listed by the pack that the application names as its starting inventory.</summary>
    public static Promise<ShopCatalogue> LoadStartingInventory() =>
        ShopSDK.GetCatalogue(allowIncomplete: true).Then(catalogue =>
        {
            if (ApplicationController.GetSelectedApplication().FindModule("shop") is not { } config)
                return Promise.Resolved(catalogue);

            return GetProduct<ShopProductPack>(ShopProductPack.CategoryKey, config["starting_inventory"].Value)
                .Then(pack => pack.Content.InTurn(reference => catalogue.SetProductQuantity(reference)))
                .Then(_ => catalogue);
        });

    private static Promise<ShopProduct> AddUnits(ShopProduct product, int quantity) =>
        GetCatalogue().Then(catalogue => catalogue.TryAddProductQuantity(product, quantity)).Then(_ => product);
}
