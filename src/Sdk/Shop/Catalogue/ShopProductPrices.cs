/*
 * Keeps one price for each currency and converts them to and from a flat JSON object; both
 * directions walk CURRENCY_METHODS.InRecordOrder, so a currency outside that list is neither read
 * nor written.
 */
using Korvex.Libs.JSON;
using Korvex.Tools.Extensions;
using Pellux.KorvexSDK.Services.MetaGame.Shop.Model;

namespace Korvex.Services.MetaGame.Shop;

/// <summary>A product's prices by currency.</summary>
public class ShopProductPrices : JSONBasedClass
{
    public Dictionary<CURRENCY, ShopProductPrice> Prices { get; } = [];

    /// <summary>The price in a currency, 0 when there is none.</summary>
    public int GetPrice(CURRENCY currency) => Prices.GetValueOrDefault(currency)?.Amount ?? 0;

    public override void Init(JSONObject? json)
    {
        if (json is null) return;

        // Cleared first, so a currency missing from the new JSON ends up without a price instead
        // of keeping its old one.
        Prices.Clear();
        foreach (var currency in CURRENCY_METHODS.InRecordOrder)
        {
            if (json.TryGetAmount(currency, out int amount)) Prices[currency] = new ShopProductPrice(amount, currency);
        }
    }

    public override JSONObject ToJSON()
    {
        var json = new JSONObject();
        foreach (var currency in CURRENCY_METHODS.InRecordOrder)
        {
            if (Prices.TryGetValue(currency, out var price)) json[currency.GetString()] = price.Amount;
        }

        return json;
    }
}
