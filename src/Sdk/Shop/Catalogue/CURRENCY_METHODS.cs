using Korvex.Services.MetaGame.Shop;

namespace Pellux.KorvexSDK.Services.MetaGame.Shop.Model;

/// <summary>How records and requests name a currency.</summary>
public static class CURRENCY_METHODS
{
    /// <summary>The key under which prices, balances and reports name a currency.</summary>
    public static string GetString(this CURRENCY currency) => currency switch
    {
        CURRENCY.PREMIUM => "premium_currency",
        CURRENCY.SOFT => "soft_currency",
        _ => "coins",
    };

    /// <summary>The real currencies, in the order in which records list them.</summary>
    internal static ReadOnlySpan<CURRENCY> InRecordOrder => [CURRENCY.COINS, CURRENCY.PREMIUM, CURRENCY.SOFT];

    /// <summary>Reads a record's amount in a currency. Zero is an amount; a missing or false member is not.</summary>
    internal static bool TryGetAmount(this JSONObject json, CURRENCY currency, out int amount)
    {
        string key = currency.GetString();

        // A number that is no whole 32-bit one is damage: read as the nearest amount, it would give money away, or take it.
        var member = json[key];
        bool present = json.Has(key) && member.AsBool
            && (member is not JSONNumber { AsDouble: var number } || (double.IsInteger(number) && Math.Abs(number) <= int.MaxValue));
        amount = present ? member.AsInt : 0;
        return present;
    }

    /// <summary>The name by which purchase requests give their currency.</summary>
    internal static string GetRequestName(this CURRENCY currency) => currency.ToString().ToLowerInvariant();
}
