/*
 * Holds the player's chests as one record, which Save writes whole to the cache under
 * ChestController.CACHE_KEY. Adding is limited by the slot count from ChestSettings, which is
 * loaded anew for each check. Removing and activating need no settings and finish synchronously.
 */
using Korvex.Libs.JSON;
using Korvex.Services.DevTools.Cache;
using Korvex.Services.UI.Logging;
using Korvex.Tools.Extensions;

namespace Korvex.Services.MetaGame.Chest;

/// <summary>The chests that the player owns. Every change is saved at once.</summary>
public class UserChestsSlot : JSONBasedClass
{
    public List<UserChest> UserChests { get; private set; } = [];

    public void Save() => DataCache.CacheOne(ChestController.CACHE_KEY, this);

    /// <summary>Adds unactivated chests for as long as there are free slots.</summary>
    public Promise AddChests(ChestProduct chestProduct, int quantity = 1)
    {
        if (quantity < 0) return Promise.Rejected(new InvalidOperationException(Refusal.NegativeQuantity));
        if (quantity == 0) return Promise.Resolved();

        // Adds one chest per round and calls itself for the rest, so a request that does not fit
        // is filled in part and still resolves. With 3 slots, 2 of them taken, a quantity of 5
        // adds one chest and stops.
        return CheckAuthorizedToAddChest(1).Then(hasRoom =>
        {
            if (!hasRoom) return Promise.Resolved();

            // Going through JSON gives the slot a chest object of its own, separate from the
            // catalogue's product.
            UserChests.Add(new UserChest(chestProduct.ToJSON(), chestProduct.Category));
            Save();
            return AddChests(chestProduct, quantity - 1);
        });
    }

    public void RemoveChest(UserChest chest)
    {
        // A chest that is not in the list changes nothing and causes no save.
        if (UserChests.Remove(chest)) Save();
    }

    public Promise<bool> CheckAuthorizedToAddChest(int quantity = 1) => GetNbSlot().Then(slots =>
    {
        bool hasRoom = quantity <= slots - UserChests.Count;
        if (!hasRoom) PelluxLog.Log(PelluxLog.LogSource.Shop, "Your slots are full");
        return hasRoom;
    });

    public Promise<int> GetNbSlot() => ChestSettings.Load().Then(settings => settings.Slots);

    /// <summary>Starts the chest's wait from now, even if it was running.</summary>
    public void ActivateOneUserChest(UserChest userChest)
    {
        userChest.SetActivatedAt();
        Save();
    }

    public override void Init(JSONObject json)
    {
        // Without the key, the current list stays as it is.
        if (json.Has("user_chests")) UserChests = json.ReadList<UserChest>("user_chests");
    }

    public override JSONObject ToJSON() => new() { { "user_chests", UserChests.ConvertIntoJSONArray() } };
}
