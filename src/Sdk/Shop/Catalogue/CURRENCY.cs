namespace Korvex.Services.MetaGame.Shop;

/// <summary>The money kind of prices, wallets and compensations.</summary>
public enum CURRENCY
{
    PREMIUM = 0,
    SOFT = 1,
    COINS = 2,

    /// <summary>As a compensation currency: pay nothing.</summary>
    NONE = 4,
}
