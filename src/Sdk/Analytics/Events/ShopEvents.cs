/*
 * Builds the parameters for each shop action and passes them to Send, which reports a gameplay
 * event with the value 1. Quantities therefore travel as parameters: spending 50 coins sends
 * "resources spent" with value 1 and "amount" 50. A null item or reason keeps its key, with a null
 * value.
 */
namespace Vinehop.Sdk;

/// <summary>Purchases with in-game currency, unlocks, and resources earned or spent.</summary>
public static class ShopEvents
{
    public static void TryBuy(string? item) => Send("try buy", new() { ["item"] = item });

    public static void Bought(string? item) => Send("buy", new() { ["item"] = item });

    public static void FailBuy(string? item, string? failReason) =>
        Send("error buy", new() { ["item"] = item, ["reason"] = failReason });

    public static void Unlock(string type, string name) => Send("unlock", new() { ["type"] = type, ["name"] = name });

    public static void UnlockSkin(string skinName) => Unlock("skin", skinName);

    public static void ResourcesEarned(string name, float amount, string itemType, string itemId) =>
        ResourcesEvents(name, amount, itemType, itemId, "earned");

    public static void ResourcesSpent(string name, float amount, string itemType, string itemId) =>
        ResourcesEvents(name, amount, itemType, itemId, "spent");

    /// <summary>
    /// The transaction type becomes part of the event name, so a word other than "earned" or
    /// "spent" creates a separate event.
    /// </summary>
    public static void ResourcesEvents(string name, float amount, string itemType, string itemId, string transactionType) =>
        Send($"resources {transactionType}", new()
        {
            ["name"] = name,
            ["amount"] = amount,
            ["itemType"] = itemType,
            ["itemId"] = itemId,
        });

    private static void Send(string key, Dictionary<string, object?> parameters) =>
        AnalyticsCenter.SendGamePlayEvent(key, 1, parameters);
}
