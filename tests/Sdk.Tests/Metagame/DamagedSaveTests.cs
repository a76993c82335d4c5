/*
 * Overwrites saved entries with malformed text, restarts the app and checks that the services
 * still load and still accept changes. One test spoils a whole entry at a time through
 * MetaApp.RestartWith; the other edits a single category id inside an otherwise sound shop entry,
 * where what the player owns must survive. Both read the results back through the controllers.
 */
using System.Text.Json.Nodes;
using Korvex.Services.DevTools.Cache;
using Korvex.Services.MetaGame.Achievements;
using Korvex.Services.MetaGame.Chest;
using Korvex.Services.MetaGame.DailyRewards;
using Korvex.Services.MetaGame.Money;
using Korvex.Services.MetaGame.Shop;

namespace Vinehop.Sdk.Tests.Metagame;

public class DamagedSaveTests
{
    /// <summary>
    /// The cache keys to spoil. Each gets an app of its own, so one damaged entry cannot hide the
    /// effect of another.
    /// </summary>
    private static readonly string[] Keys =
    [
        "UserSession", "UserAccount_LOCAL", "SHOP_CATALOGUE", "ACHIEVEMENT_KEYS", "ACHIEVEMENTS_laps", "DAILY_REWARD",
        "DAILY_REWARD_CHECK_IN", "MY_CHESTS",
    ];

    /// <summary>
    /// The first text breaks the JSON of the whole entry. The others parse but hold the wrong
    /// thing: nothing at all, a number in place of an object, fields of the wrong kind, and one
    /// product listed twice.
    /// </summary>
    [Theory]
    [InlineData("}{")]
    [InlineData("[]")]
    [InlineData("[5]")]
    [InlineData("""[{"hats": [], "gems": {"category_id": "gems"}, "chests": 5}]""")]
    [InlineData("""[{"hats": [], "gems": 5, "chests": {"products": 5}, "user_chests": 5, "last_checkin": "never"}]""")]
    [InlineData("""[{"hats": {"category_id": "hats", "products": [{"product_id": "cap"}, {"product_id": "cap"}]}}]""")]
    public void Every_service_starts_afresh_over_a_damaged_entry(string data)
    {
        foreach (string key in Keys)
        {
            using var app = new MetaApp();
            app.Value(AchievementsController.GetAll());
            app.RestartWith(key, data);

            app.Value(ShopController.Init());
            app.Value(AchievementsController.SetUserValueAndClaim("laps", 5));
            app.Value(DailyRewardController.ClaimAll());
            ChestController.UnlockClosed(app.Value(ChestController.GetChest("box")));
            MoneyController.Earn(CURRENCY.COINS, 7);
            // Starts once more, so that the counts below come from what was saved over the damage.
            app.Restart();

            // Laps at 5 earn the cap and the first day pays one ruby. The key is on both sides so
            // that a failure names the damaged entry.
            Assert.Equal(
                (key, 1, 1, 1, 7),
                (key, app.Cap.Quantity, app.Ruby.Quantity, ChestController.GetMine().UserChests.Count, app.Coins));
        }
    }

    /// <summary>The kind of a category's products follows its id, so a damaged id must not make them plain products.</summary>
    [Theory]
    [InlineData("chests", "\"x\"")]
    [InlineData("chests", "\"gems\"")]
    [InlineData("chests", "null")]
    [InlineData("product_packs", "7")]
    public void A_category_saved_under_a_damaged_id_keeps_its_kind_and_what_is_owned(string category, string id)
    {
        using var app = new MetaApp();
        app.Value(ShopController.Init());
        app.Value(ShopController.SetShopProductQuantity("chests", "box", 1));
        string key = DataCache.GetCacheKey(ShopCatalogue.CACHE_KEY);
        var saved = JsonNode.Parse(Preferences.GetString(key)!)!;
        // The id is given as JSON text, so it can become null, a number or the id of another
        // category.
        saved["data"]![0]![category]!["category_id"] = JsonNode.Parse(id);
        Preferences.SetString(key, saved.ToJsonString());
        app.Restart();
        app.Value(ShopController.Init());

        var box = app.Value(ChestController.GetChest("box"));
        Assert.Equal(1, box.Quantity);
        // Both draws of the box are certain, so its content can be named. A box read back as a
        // plain product could not be opened.
        Assert.Equal(["ruby", "crown"], app.Value(ChestController.Open(box))!.Single().Content.Select(offer => offer.ProductId));
        Assert.Single(app.Value(ShopController.GetProduct<ShopProductPack>("product_packs", "starter")).Content);
    }
}
