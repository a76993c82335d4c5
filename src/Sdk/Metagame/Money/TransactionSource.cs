namespace Korvex.Services.MetaGame.Money;

/// <summary>Why money moved.</summary>
public enum TransactionSource
{
    NONE,
    GIFT,
    PAYMENT,
}
