using Korvex.Services.MetaGame.Shop;

namespace Korvex.Services.MetaGame.Money;

/// <summary>The player's balance in one currency.</summary>
public class Wallet(CURRENCY currency, int amount)
{
    public CURRENCY Currency { get; } = currency;
    public int Amount { get; private set; } = amount;

    /// <summary>Credits or debits, and answers the new balance.</summary>
    /// <exception cref="InvalidOperationException">The balance would be negative or overflow; it stays as it is.</exception>
    public int AddAmount(int amount) => Amount = ((long)Amount + amount) switch
    {
        < 0 => throw new InvalidOperationException($"You don't have enough {Currency}"),
        > int.MaxValue => throw new InvalidOperationException($"You can't hold that much {Currency}"),
        var balance => (int)balance,
    };

    /// <summary>Takes any value, since the backend has the last word on a balance.</summary>
    public int SetBalance(int amount) => Amount = amount;

    public WalletView GetView() => new(Currency, Amount);
}
