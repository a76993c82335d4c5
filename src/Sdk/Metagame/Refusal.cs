namespace Korvex.Services.MetaGame;

/// <summary>Rejections for what the rules of the meta-game do not allow.</summary>
internal static class Refusal
{
    public const string NegativeQuantity = "Quantity value can not be less than 0";
    public const string NoQuantity = "Quantity value can not be less than 1";
    public const string NothingDelivered = "The purchase delivered no product";
    public const string OwnedOnce = "This product can not be owned more than once";

    public static Promise<T> Of<T>(string reason) => Promise<T>.Rejected(new InvalidOperationException(reason));

    /// <summary>A rejection whose message is empty.</summary>
    public static Promise<T> Unexplained<T>() => Of<T>("");
}
