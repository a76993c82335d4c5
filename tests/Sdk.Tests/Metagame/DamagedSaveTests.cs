using Korvex.Services.MetaGame.Achievements;
using Korvex.Services.MetaGame.Chest;
using Korvex.Services.MetaGame.DailyRewards;
using Korvex.Services.MetaGame.Money;
using Korvex.Services.MetaGame.Shop;

namespace Vinehop.Sdk.Tests.Metagame;

public class DamagedSaveTests
{
    private static readonly string[] Keys =
    [
        "UserSession", "UserAccount_LOCAL", "SHOP_CATALOGUE", "ACHIEVEMENT_KEYS", "ACHIEVEMENTS_laps", "DAILY_REWARD",
        "DAILY_REWARD_CHECK_IN", "MY_CHESTS",
    ];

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
            app.Restart();

            Assert.Equal(
                (key, 1, 1, 1, 7),
                (key, app.Cap.Quantity, app.Ruby.Quantity, ChestController.GetMine().UserChests.Count, app.Coins));
        }
    }
}
