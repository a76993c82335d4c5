/*
 * Loads the data that ships with the app, using a plain TestApp instead of the small shop of
 * MetaApp, and checks that its parts agree. Shop, achievements, daily rewards and chests refer to
 * each other by id, so an edit to one file can break another, and these tests follow the
 * references through the controllers.
 */
using Korvex.Services.GamingCloud;
using Korvex.Services.MetaGame.Achievements;
using Korvex.Services.MetaGame.Chest;
using Korvex.Services.MetaGame.DailyRewards;
using Korvex.Services.MetaGame.Shop;

namespace Vinehop.Sdk.Tests.Metagame;

public sealed class ShippedDataTests : IDisposable
{
    private readonly TestApp app = new();

    public void Dispose() => app.Dispose();

    [Fact]
    public void Prizes_and_products_name_each_other()
    {
        var achievements = app.Value(AchievementsController.GetAll()).Achievements;
        var skins = app.Value(ShopController.GetCategory("skins")).Products.Values;

        Assert.All(["levels", "challenges", "medals", "premium"], id => Assert.NotEmpty(achievements[id].Thresholds));
        // Goes from a threshold to its prize and from there back, and must arrive at the very same
        // object. A product that names another achievement, or another threshold of the same one,
        // fails.
        Assert.All(achievements.Values.SelectMany(achievement => achievement.Thresholds), threshold =>
            Assert.Same(threshold, app.Value(threshold.Prize!.GetShopProduct().Then(prize => prize.GetAchievementThreshold()))));
        // The one skin that no achievement gives is the one that the starting inventory grants, as
        // the next test shows.
        var unearned = skins.Where(skin => app.Value(skin.GetAchievementThresholds()).Count == 0);
        Assert.Equal("basic", Assert.Single(unearned).ProductId);
    }

    [Fact]
    public void Every_daily_reward_and_the_starting_inventory_can_be_granted()
    {
        // Asks whether each reward could be added without adding it, so no day's answer depends on
        // the days before it.
        Assert.All(app.Value(DailyRewardController.Get()), day =>
            Assert.True(app.Value(app.Value(day.Product.GetShopProduct()).CheckAuthorizedToAddQuantity(day.Product.Quantity))));

        app.Value(ShopController.LoadStartingInventory());
        Assert.Equal(["basic"], app.Value(ShopController.GetMineCategory("skins")).Keys);
    }

    [Fact]
    public void Every_draw_of_every_chest_finds_a_product()
    {
        var chests = app.Value(ChestController.GetChests());
        // Takes the levels that have some weight; the index in the list is the level, so [0, 0, 1]
        // gives level 2 alone. The query is lazy and looks the products up as Assert.All goes
        // through it.
        var draws =
            from element in chests.SelectMany(chest => chest.ChestElements!)
            from item in element.Items
            from level in element.LevelProbabilities.Index()
            where level.Item > 0
            select ShopController.GetProductsByLevelAndCategory(item.CategoryId!, (ShopProduct.LEVELS)level.Index);

        Assert.All(draws, products => Assert.NotEmpty(app.Value(products)));
        var owned = Assert.Single(ChestController.UnlockClosed(chests[0]).UserChests);
        // A chest just received must cost something to open at once, but no more than 100.
        Assert.InRange(owned.GetNbCurrencyToOpen(ApplicationController.GetSelectedApplication()), 1, 100);
    }
}
