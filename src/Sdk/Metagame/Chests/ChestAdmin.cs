/*
 * Reads chests with the admin flag set and sends creations, updates and removals to the backend as
 * admin requests.
 */
using Korvex.Libs.JSON;
using Korvex.Services.DevTools.Request;
using Korvex.Services.MetaGame.Shop;

namespace Korvex.Services.MetaGame.Chest;

/// <summary>The back office's editor of chests.</summary>
public static class ChestAdmin
{
    public static Promise<List<ChestProduct>> GetChests() => ChestSDK.GetChests(isAdmin: true);

    public static Promise<ChestProduct> GetChest(string productId) => ChestSDK.GetChest(productId, isAdmin: true);

    /// <summary>
    /// The new chest is held back until the catalogue has synced, so a failed sync rejects even
    /// though the backend has already created the chest.
    /// </summary>
    public static Promise<ChestProduct> CreateChest(JSONObject chestObject, FormFile? file = null) =>
        Backend.Administer<ChestProduct>("/admin/chest/create", "chest", chestObject, file)
            .Then(created => ShopAdmin.SyncCatalogue().Then(_ => created));

    public static Promise<ChestProduct> UpdateChest(JSONObject chestObject, FormFile? file = null) =>
        Backend.Administer<ChestProduct>("/admin/chest/update", "product", chestObject, file);

    /// <summary>
    /// The sync runs only after the backend has accepted the removal; a refused removal leaves the
    /// catalogue alone.
    /// </summary>
    public static Promise RemoveChest(ChestProduct chest) =>
        Backend.Administer<JSONObjectClass>("/admin/chest/remove", "chests", new JSONObject { { "product_id", chest.ProductId } })
            .Then(_ => ShopAdmin.SyncCatalogue())
            .WithoutValue();
}
