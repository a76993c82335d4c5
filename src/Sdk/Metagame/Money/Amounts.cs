namespace Korvex.Services.MetaGame.Money;

internal static class Amounts
{
    public const string Negative = "Amount can not be less than 0";

    /// <summary>What a number of units comes to. Rejects whatever could turn a payment into a credit.</summary>
    public static Promise<int> Total(double unitPrice, int quantity = 1) => (unitPrice * quantity) switch
    {
        _ when quantity < 0 => Refusal.Of<int>(Refusal.NegativeQuantity),
        < 0 => Refusal.Of<int>(Negative),
        <= int.MaxValue and var total => Promise.Resolved((int)total),
        _ => Refusal.Of<int>("Amount is too large"),
    };
}
