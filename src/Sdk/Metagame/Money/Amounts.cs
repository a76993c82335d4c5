using Korvex.Services.MetaGame.Shop;

namespace Korvex.Services.MetaGame.Money;

internal static class Amounts
{
    public const string Negative = "Amount can not be less than 0";

    /// <summary>The price of one unit. A product that has no price in the currency is not sold in it, rather than free.</summary>
    public static Promise<int> UnitPrice(ShopProduct product, CURRENCY currency) =>
        product.GetPrices().TryGetValue(currency, out var price)
            ? Promise.Resolved(price.Amount)
            : Refusal.Of<int>($"{product.ProductId} has no price in {currency}");

    /// <summary>What a number of units comes to. Rejects whatever could turn a payment into a credit.</summary>
    public static Promise<int> Total(double unitPrice, int quantity = 1) => (unitPrice * quantity) switch
    {
        _ when quantity < 0 => Refusal.Of<int>(Refusal.NegativeQuantity),
        < 0 => Refusal.Of<int>(Negative),
        <= int.MaxValue and var total => Promise.Resolved((int)total),
        _ => Refusal.Of<int>("Amount is too large"),
    };

    /// <summary>What a number of units of a product comes to in a currency in which it has a price.</summary>
    public static Promise<int> Total(ShopProduct product, CURRENCY currency, int quantity) =>
        UnitPrice(product, currency).Then(unitPrice => Total(unitPrice, quantity));
}
