using Korvex.Services.MetaGame.Shop;

namespace Korvex.Services.MetaGame.Money;

/// <summary>The player's balance in one currency.</summary>
public class Wallet(CURRENCY currency, int amount)
{
    public CURRENCY Currency { get; } = currency;
    public int Amount { get; private set; } = amount;

    /// <summary>Credits or debits, and answers the new balance.</summary>
    /// <exception cref="InvalidOperationException">A debit would leave the balance negative, or a credit overflow it; it stays.</exception>
    /// <remarks>A credit is taken even onto a negative balance, which only the backend can set: refused, it would stop earnings.</remarks>
    public int AddAmount(int amount) => Amount = ((long)Amount + amount) switch
    {
        < 0 when amount < 0 => throw new InvalidOperationException($"You don't have enough {Currency}"),
        > int.MaxValue => throw new InvalidOperationException($"You can't hold that much {Currency}"),
        var balance => (int)balance,
    };

    /// <summary>Takes any value, since the backend has the last word on a balance.</summary>
    public int SetBalance(int amount) => Amount = amount;

    public WalletView GetView() => new(Currency, Amount);
}
