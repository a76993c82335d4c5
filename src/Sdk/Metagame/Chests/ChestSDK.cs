/*
 * Reads chests through ShopSDK from the category that ChestProduct.CategoryKey names, for players
 * and the back office alike.
 */
using Korvex.Services.MetaGame.Shop;

namespace Korvex.Services.MetaGame.Chest;

/// <summary>The chests of the shop catalogue.</summary>
internal static class ChestSDK
{
    /// <summary>
    /// Keeps the category's order; products of another type are dropped, not treated as errors.
    /// </summary>
    public static Promise<List<ChestProduct>> GetChests(bool isAdmin) =>
        ShopSDK.GetCategory(ChestProduct.CategoryKey, isAdmin)
            .Then(category => category.GetOrderedProducts().OfType<ChestProduct>().ToList());

    public static Promise<ChestProduct> GetChest(string productId, bool isAdmin) =>
        ShopSDK.GetProduct<ChestProduct>(ChestProduct.CategoryKey, productId, isAdmin);
}
