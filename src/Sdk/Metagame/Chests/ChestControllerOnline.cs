/*
 * Offers the chest operations as requests to backend routes, while the catalogue reads go straight
 * to ChestControllerOffline. Calls that answer with owned chests pass through LoadMine, which
 * reads slot records under the shared cache key and flattens them into one list. Buying pays
 * through MoneyController first, then judges delivery by comparing that list with the number of
 * chests saved before the request.
 */
using Korvex.Services.DevTools.OLD;
using Korvex.Services.MetaGame.Money;
using Korvex.Services.MetaGame.Shop;
using Pellux.KorvexSDK.Services.MetaGame.Shop.Model;

namespace Korvex.Services.MetaGame.Chest;

/// <summary>Timed chests kept by the backend. Its loader sends nothing, so the answers are the chests saved here.</summary>
public static class ChestControllerOnline
{
    public static Promise<List<ChestProduct>> GetChests() => ChestControllerOffline.GetChests();

    public static Promise<ChestProduct> GetChest(string productId) => ChestControllerOffline.GetChest(productId);

    public static Promise<List<UserChest>> GetMine() => LoadMine("/chest/get/mine", null);

    public static Promise<List<UserChest>> ActivateOne(UserChest chest) => LoadMine("/chest/activate", Form(chest));

    /// <summary>
    /// Resolves with null when the answer holds no chests.
    /// </summary>
    public static Promise<UserChest?> ClaimOne(UserChest chest) =>
        LoadMine("/chest/claim", Form(chest), "chest").Then(chests => chests.FirstOrDefault());

    public static Promise<UserChest?> OpenOne(UserChest chest) =>
        DataLoader.GetOne<UserChest>("/chest/open", "chest", Form(chest));

    public static Promise<UserChest?> ClaimFreeOne() => DataLoader.GetOne<UserChest>("/chest/claim/free", "chests");

    public static Promise<List<UserChest>> AccelerateOne(UserChest chest, string actionToken) =>
        LoadMine("/chest/open", Form(chest).Accumulate("action_token", actionToken));

    /// <summary>Pays for each chest. Unless the answer brings a new one, the purchase rejects and is refunded.</summary>
    public static Promise<List<UserChest>> Buy(ChestProduct chest, CURRENCY currency, int quantity = 1)
    {
        // Refused before a price is worked out, so nothing is paid or requested.
        if (quantity < 1) return Refusal.Of<List<UserChest>>(Refusal.NoQuantity);

        // The refund hangs on the request alone, inside the payment's continuation: a payment that
        // fails is not refunded, and a refund returns exactly the total that was paid.
        return Amounts.Total(chest, currency, quantity).Then(price => MoneyController.Pay(currency, price)
            .Then(_ => RequestPurchase(chest, currency, quantity).OnError(_ => MoneyController.Earn(currency, price))));
    }

    private static Promise<List<UserChest>> RequestPurchase(ChestProduct chest, CURRENCY currency, int quantity)
    {
        // Must be counted before the request, because the answer lists all owned chests and not
        // just the new ones. With 2 owned, an answer of 2 rejects and one of 3 passes.
        int owned = ChestControllerOffline.GetMine().UserChests.Count;
        var parameters = new JSONObject
        {
            { "product_id", chest.ProductId },
            { "currency", currency.GetRequestName() },
            { "quantity", quantity },
        };
        return LoadMine("/chest/buy", parameters).Then(chests =>
            chests.Count > owned ? Promise.Resolved(chests) : Refusal.Of<List<UserChest>>(Refusal.NothingDelivered));
    }

    /// <summary>
    /// The product id is the same for two chests of one kind, so the ownership id goes with it.
    /// </summary>
    private static JSONObject Form(UserChest chest) => new()
    {
        { "product_id", chest.ProductId },
        { "user_category_product_ownership_id", chest.UserCategoryProductOwnerShipId },
    };

    // The entry is shared with the offline service and holds its slot record, so both hand out the same chest objects.
    private static Promise<List<UserChest>> LoadMine(string route, JSONObject? parameters, string dataKey = "chests") =>
        DataLoader.GetList<UserChestsSlot>(route, dataKey, parameters, ChestController.CACHE_KEY)
            .Then(slots => slots.SelectMany(slot => slot.UserChests).ToList());
}
