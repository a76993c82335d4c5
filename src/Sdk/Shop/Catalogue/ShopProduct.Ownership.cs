using Korvex.Services.MetaGame.Money;
using Korvex.Services.UI.Logging;

namespace Korvex.Services.MetaGame.Shop;

// These rules change the product in memory only; saving is up to the catalogue.
public partial class ShopProduct
{
    /// <summary>What a refused unit is worth, in whichever currency compensates for it.</summary>
    private int CompensationRate => Level switch
    {
        LEVELS.SILVER => 10,
        LEVELS.GOLD => 50,
        LEVELS.EPIC => 300,
        LEVELS.LEGENDARY => 1000,
        _ => 0,
    };

    /// <summary>Whether the quantity may change by this much: holding two or more units needs multi-ownership.</summary>
    public virtual Promise<bool> CheckAuthorizedToAddQuantity(int quantity) => ((long)Quantity + quantity) switch
    {
        < 0 => Refusal.Of<bool>(Refusal.NegativeQuantity),
        < 2 => Promise.Resolved(true),
        > int.MaxValue => Refusal.Of<bool>("Quantity value is too large"),
        _ => GetCategory().Then(category => category.MultiOwnership),
    };

    /// <summary>Adds units (or removes them), or pays for them when the player may not hold the result.</summary>
    public Promise<OfferedProduct> TryAddQuantity(int quantity, CURRENCY compensationCurrency = CURRENCY.NONE) =>
        CheckAuthorizedToAddQuantity(quantity).Then(authorized =>
        {
            if (!authorized) return Offer(quantity, refusedUnits: quantity, compensationCurrency);

            Quantity += quantity;
            return Offer(quantity);
        });

    /// <summary><see cref="TryAddQuantity"/>, answering the resulting quantity.</summary>
    public Promise<int> AddQuantity(int quantity, CURRENCY compensationCurrency = CURRENCY.NONE) =>
        TryAddQuantity(quantity, compensationCurrency).Then(_ => Quantity);

    /// <summary>Sets the quantity. A refused one is paid for, or cut down to one unit when there is no currency.</summary>
    public Promise<OfferedProduct> TrySetQuantity(int quantity, CURRENCY compensationCurrency = CURRENCY.NONE)
    {
        if (quantity < 0) return Refusal.Of<OfferedProduct>(Refusal.NegativeQuantity);

        return CheckAuthorizedToAddQuantity(quantity - Quantity).Then(authorized => GetCategory().Then(category =>
        {
            if (!authorized && compensationCurrency != CURRENCY.NONE)
                return Offer(quantity, refusedUnits: quantity - Quantity, compensationCurrency);

            Quantity = category.MultiOwnership ? quantity : Math.Min(quantity, 1);
            return Offer(quantity);
        }));
    }

    /// <summary><see cref="TrySetQuantity"/>, answering the resulting quantity.</summary>
    public Promise<int> SetQuantity(int quantity, CURRENCY compensationCurrency = CURRENCY.NONE) =>
        TrySetQuantity(quantity, compensationCurrency).Then(_ => Quantity);

    /// <summary>Credits what this many units are worth at the product's rarity.</summary>
    public Promise<Transaction> OfferCompensation(int quantity, CURRENCY currency) =>
        Amounts.Total(CompensationRate, quantity).Then(amount => MoneyController.Earn(currency, amount).Then(_ =>
        {
            PelluxLog.Log(
                PelluxLog.LogSource.Shop, $"Offer financial compensation of {amount} {currency} for shopProduct : {Name}");
            return new Transaction(currency, amount, TransactionSource.NONE);
        }));

    // A refused removal costs the player nothing, so there is nothing to make up for.
    private Promise<OfferedProduct> Offer(int quantity, int refusedUnits = 0, CURRENCY currency = CURRENCY.NONE) =>
        currency == CURRENCY.NONE || refusedUnits < 0
            ? Promise.Resolved(new OfferedProduct(GetProductRef(quantity), null))
            : OfferCompensation(refusedUnits, currency).Then(paid => new OfferedProduct(GetProductRef(quantity), paid));
}
