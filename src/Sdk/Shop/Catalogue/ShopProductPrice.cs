namespace Korvex.Services.MetaGame.Shop;

/// <summary>What a product costs in one currency.</summary>
public sealed class ShopProductPrice(int amount, CURRENCY currency, string? currencyName = null)
{
    public int Amount { get; } = amount;
    public CURRENCY Currency { get; } = currency;
    public string CurrencyName { get; } = currencyName ?? currency.ToString();
}
