using Korvex.Services.DevTools.Cache;
using Korvex.Services.MetaGame.Money;
using Korvex.Services.MetaGame.Shop;
using Korvex.Services.UI.Logging;

namespace Korvex.Services.MetaGame.Chest;

/// <summary>Timed chests, kept and drawn on this device.</summary>
public class ChestControllerOffline
{
    private const string NotActivated = "Chest not activated";

    protected ChestControllerOffline() { }

    public static Promise<List<ChestProduct>> GetChests() => ChestSDK.GetChests(isAdmin: false);

    public static Promise<ChestProduct> GetChest(string productId) => ChestSDK.GetChest(productId, isAdmin: false);

    /// <summary>The player's slots. The operations below take their chests from this record.</summary>
    public static UserChestsSlot GetMine() => Saves.Read<UserChestsSlot>(ChestController.CACHE_KEY) ?? new UserChestsSlot();

    /// <summary>Puts closed chests into the player's free slots.</summary>
    public static UserChestsSlot UnlockClosed(ChestProduct chest, int quantity = 1)
    {
        var slots = GetMine();
        slots.AddChests(chest, quantity).Catch(error => PelluxLog.LogError(PelluxLog.LogSource.Shop, error.Message));
        return slots;
    }

    public static UserChestsSlot ActivateOne(UserChest chest)
    {
        var slots = GetMine();
        slots.ActivateOneUserChest(chest);
        return slots;
    }

    /// <summary>Takes one step off an activated chest's wait, free of charge.</summary>
    public static Promise<UserChest> AccelerateOne(UserChest chest)
    {
        if (!chest.IsActivated) return Refusal.Of<UserChest>(NotActivated);

        return ChestSettings.Load().Then(settings =>
        {
            chest.SetActivatedAt(chest.ActivatedAt - settings.Acceleration);
            GetMine().Save();
            return chest;
        });
    }

    /// <summary>Opens a chest whose wait is over.</summary>
    public static Promise<List<OpenChest>?> ClaimOne(UserChest chest)
    {
        if (!chest.IsActivated) return Refusal.Of<List<OpenChest>?>(NotActivated);

        return chest.IsActivationTimeOver()
            ? OpenUserChests(chest)
            : Refusal.Of<List<OpenChest>?>("Chest, activation time not over");
    }

    /// <summary>Pays premium currency for the wait that is left, and opens the chest.</summary>
    public static Promise<List<OpenChest>?> OpenWithCurrency(UserChest chest) =>
        OpenFromSlot(chest, opener => ChestSettings.Load()
            .Then(settings => settings.PriceOf(chest.IsActivated ? chest.GetTimeRemaining() : chest.ActivationTime))
            .Then(price => PayAndOpen(opener, CURRENCY.PREMIUM, price, quantity: 1)));

    /// <summary>Pays for each chest and opens them at once; they never enter the slots.</summary>
    public static Promise<List<OpenChest>?> Buy(ChestProduct chest, CURRENCY currency, int quantity = 1)
    {
        if (quantity < 1) return Refusal.Of<List<OpenChest>?>(Refusal.NoQuantity);

        return chest.ChestElements is { Count: > 0 }
            ? DataCache.Together(() => Amounts.UnitPrice(chest, currency)
                .Then(price => PayAndOpen(new ChestOpener(chest), currency, price, quantity)))
            : ChestOpener.RefuseEmpty<List<OpenChest>?>(chest);
    }

    /// <summary>Opens an owned chest and frees its slot.</summary>
    public static Promise<List<OpenChest>?> OpenUserChests(UserChest chest, int quantity = 1) =>
        OpenFromSlot(chest, opener => opener.Open(quantity));

    /// <summary>Draws and grants a chest's content <paramref name="quantity"/> times; resolves with no list for 0.</summary>
    public static Promise<List<OpenChest>?> Open(ChestProduct chest, int quantity = 1) => new ChestOpener(chest).Open(quantity);

    /// <summary>When a draw fails, what was granted stays, and the chests that gave nothing are refunded.</summary>
    private static Promise<List<OpenChest>?> PayAndOpen(ChestOpener opener, CURRENCY currency, double unitPrice, int quantity)
    {
        return Amounts.Total(unitPrice, quantity)
            .Then(price => MoneyController.Pay(currency, price))
            .Then(_ => opener.Open(quantity).OnError(_ => Refund(quantity - opener.Delivered)));

        void Refund(int chests)
        {
            if (chests > 0) MoneyController.Earn(currency, (int)unitPrice * chests);
        }
    }

    /// <summary>
    /// Opens a chest of the slots, which it leaves once it has given anything: what it gave cannot be had twice. Its content
    /// and the freed slot are saved together, so a kill cannot open it twice either.
    /// </summary>
    private static Promise<List<OpenChest>?> OpenFromSlot(UserChest chest, Func<ChestOpener, Promise<List<OpenChest>?>> open)
    {
        if (chest.IsOpening || !GetMine().UserChests.Contains(chest)) return Refusal.Of<List<OpenChest>?>("Chest not owned");

        chest.IsOpening = true;
        var opener = new ChestOpener(chest);
        return DataCache.Together(() => open(opener)
            .OnError(_ =>
            {
                chest.IsOpening = false;
                if (opener.Delivered > 0) GetMine().RemoveChest(chest);
            })
            .Then(_ => GetMine().RemoveChest(chest)));
    }
}
