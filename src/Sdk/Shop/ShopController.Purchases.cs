using Korvex.Services.DevTools.Cache;
using Korvex.Services.DevTools.OLD;
using Korvex.Services.MetaGame.Money;
using Pellux.KorvexSDK.Services.MetaGame.Shop.Model;
using Vinehop.Sdk;

namespace Korvex.Services.MetaGame.Shop;

// A purchase that delivers nothing rejects and costs nothing.
public static partial class ShopController
{
    /// <summary>Buys units with in-game currency and answers the catalogue's product.</summary>
    public static Promise<ShopProduct> Buy(ShopProduct shopProduct, CURRENCY currency, int quantity = 1) =>
        Purchase(shopProduct, quantity, () => GetProductWithRoomFor(shopProduct, quantity)
            .Then(product => PayFor(shopProduct, currency, quantity, () => AddUnits(product, quantity)))
            .Then(product =>
            {
                RequestPurchase(shopProduct, currency, quantity, pooled: true).Then(UpdateProducts);
                return product;
            }));

    /// <summary>Buys units that only the backend can deliver, and answers the products that it returns.</summary>
    public static Promise<List<ShopProduct>> BuyUnique(ShopProduct shopProduct, CURRENCY currency, int quantity = 1)
    {
        return Purchase(shopProduct, quantity, () => PayFor(shopProduct, currency, quantity, Deliver));

        Promise<List<ShopProduct>> Deliver() => RequestPurchase(shopProduct, currency, quantity, pooled: false).Then(products =>
            products.Count > 0 ? UpdateProducts(products) : Refusal.Of<List<ShopProduct>>(Refusal.NothingDelivered));
    }

    /// <summary>Runs a purchase between its analytics events. The payment and the delivery are saved together.</summary>
    private static Promise<T> Purchase<T>(ShopProduct product, int quantity, Func<Promise<T>> payAndDeliver)
    {
        ShopEvents.TryBuy(product.ProductId);
        return (quantity < 1 ? Refusal.Of<T>(Refusal.NoQuantity) : DataCache.Together(payAndDeliver))
            .Then(_ => ShopEvents.Bought(product.ProductId))
            .OnError(error => ShopEvents.FailBuy(product.ProductId, error.Message));
    }

    private static Promise<ShopProduct> GetProductWithRoomFor(ShopProduct wanted, int quantity) =>
        GetProduct(wanted.CategoryId, wanted.ProductId).Then(product =>
            product.CheckAuthorizedToAddQuantity(quantity).Then(authorized => authorized
                ? Promise.Resolved(product)
                : Refusal.Of<ShopProduct>(Refusal.OwnedOnce)));

    /// <summary>Takes the price, and gives it back if the delivery fails.</summary>
    private static Promise<T> PayFor<T>(ShopProduct product, CURRENCY currency, int quantity, Func<Promise<T>> deliver) =>
        Amounts.Total(product, currency, quantity).Then(price => MoneyController.MockPayment(currency, price)
            .Then(_ => deliver().OnError(_ => MoneyController.MockEarning(currency, price))));

    private static Promise<List<ShopProduct>> RequestPurchase(ShopProduct product, CURRENCY currency, int quantity, bool pooled)
    {
        var parameters = product.GetProductRef(quantity).ToJSON().Accumulate("currency", currency.GetRequestName());
        return DataLoader.GetList<ShopProduct>("/shop/product/buy", "products", parameters, poolRequest: pooled);
    }
}
