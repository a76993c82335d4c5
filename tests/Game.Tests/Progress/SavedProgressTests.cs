/*
 * Checks what the next start of the game makes of saved progress that is outdated, damaged or
 * incomplete. The tests write raw JSON into DataCache, either in the callback given to Launched or
 * before a Restart, and then read the result through the level and shop managers. The order
 * matters, because what is tested is how the entry is read at a start.
 */
using System.Text.Json.Nodes;
using Korvex.Services.DevTools.Cache;
using Korvex.Services.MetaGame.Achievements;
using Korvex.Services.MetaGame.Shop;

namespace Vinehop.Game.Tests.Progress;

public class SavedProgressTests
{
    [Fact]
    public void A_won_skin_stays_owned_when_an_update_renames_it()
    {
        using var game = TestGame.AtMenu();
        var first = game.Value(AchievementsController.GetOne("levels")).Thresholds[0];
        var prize = game.Value(first.Prize!.GetShopProduct());
        // The level is set to the threshold itself, so a single win is enough to reach the prize.
        game.Hub.levelManager.SetLevel(LevelsManager.GameMode.Normal, first.ThresholdValue);
        game.UI.StartGame(LevelsManager.GameMode.Normal);
        game.WaitForFigure();
        Assert.False(prize.IsOwned);

        game.Win();
        // Only the name changes in the replaced catalogue. The product id stays, and ownership has
        // to be found again by it.
        game.Host.Files["shipped/shop_catalogue.json"] =
            ShippedFiles.ReadText(ShopCatalogue.FILE_PATH)!.Replace($"\"{prize.Name}\"", "\"Renamed\"");
        game.Restart();

        var skin = game.Hub.shopManager.GetSkinWithId(prize.ProductId)!;
        Assert.Equal(("Renamed", 1), (skin.product.Name, skin.product.Quantity));
        Assert.Equal(0, skin.GetRemainingThreshold());
    }

    [Theory]
    [InlineData("1000")]
    [InlineData("0")]
    [InlineData("\"NaN\"")]
    public void A_saved_level_does_not_expire_whatever_lifetime_its_entry_reads(string lifetime)
    {
        // The entry is dated 0, so a lifetime of 1000 would have run out long ago if it were
        // honoured. Level 41 must be read all the same.
        using var game = TestGame.Launched(() =>
            DataCache.StoreData("NormalCurrentLevel", $$"""{"data": [{"value": 41}], "lifetime": {{lifetime}}, "date": 0}"""));
        game.WaitForMenu();
        Assert.Equal(41, game.LevelOf(LevelsManager.GameMode.Normal));
    }

    /// <summary>The counter of Normal levels stands at 40, as after winning level 40.</summary>
    [Theory]
    [InlineData("41", 41)]
    [InlineData("43", 43)]
    [InlineData("\"NaN\"", 40)]
    [InlineData("true", 40)]
    [InlineData("[41]", 40)]
    [InlineData("-3", 40)]
    [InlineData("2147483647", 40)]
    [InlineData("1e300", 40)]
    [InlineData("}{", 40)]
    public void A_damaged_level_comes_back_to_what_its_counter_recorded_and_play_counts_on(string value, int expected)
    {
        // The counter is stored first, so there is something to fall back on. The usable values 41
        // and 43 win over it, while text, a boolean, an array, a negative or huge number and
        // broken JSON all give 40.
        using var game = TestGame.AtMenu();
        game.Value(AchievementsController.SetUserValue("levels", 40));
        DataCache.StoreData("NormalCurrentLevel", $$"""{"data": [{"value": {{value}}}], "lifetime": -1, "date": 0}""");
        game.Restart();
        Assert.Equal(expected, game.LevelOf(LevelsManager.GameMode.Normal));

        game.UI.StartGame(LevelsManager.GameMode.Normal);
        game.WaitForFigure();
        game.Win();
        // The win is counted from the recovered level: after a fall back to 40 the end screen
        // reads 40, and the next start gives 41.
        Assert.Equal($"Level {expected} / 50", game.TextOf("EndScreen/Level"));
        game.Restart();
        Assert.Equal(expected + 1, game.LevelOf(LevelsManager.GameMode.Normal));
    }

    [Fact]
    public void A_damaged_catalogue_still_gives_the_default_and_premium_skins()
    {
        // This is valid JSON of the wrong shape: skins is an empty array, where a good entry has
        // an object that holds products.
        using var game = TestGame.Launched(() =>
            DataCache.StoreData(ShopCatalogue.CACHE_KEY, """{"data": [{"skins": []}], "lifetime": -1}"""));
        game.WaitForMenu();

        Assert.Equal("basic", game.Hub.shopManager.selected?.name);
        Assert.All(game.Value(ShopSDK.GetCategoryTag("skins", "premium")).Values, skin => Assert.True(skin.IsOwned));
    }

    /// <summary>
    /// A save from before a premium skin shipped, or one whose skins were lost, is handed every premium skin at its next start,
    /// not one start later: until then the skin screen shows them unlocked, and a tap on one cannot wear it.
    /// </summary>
    [Theory]
    [InlineData("cog")]
    [InlineData("every skin")]
    public void Premium_skins_that_the_saved_catalogue_lacks_are_given_at_the_next_start(string lacking)
    {
        using var game = TestGame.AtMenu();
        // The entry that the game itself saved is edited as a tree, so the rest of it stays as
        // written. The products array belongs to that tree, and removing from it changes what is
        // stored below.
        var saved = JsonNode.Parse(DataCache.GetData(ShopCatalogue.CACHE_KEY)!)!;
        var products = saved["data"]![0]!["skins"]!["products"]!.AsArray();
        // First throws if the product is not in the save, so the case cannot pass without having
        // removed anything.
        if (lacking == "every skin") products.Clear();
        else products.Remove(products.First(product => (string?)product!["product_id"] == lacking));
        DataCache.StoreData(ShopCatalogue.CACHE_KEY, saved.ToJsonString());

        game.Restart();
        Assert.All(
            game.Value(ShopSDK.GetCategoryTag("skins", "premium")).Values, skin => Assert.True(skin.IsOwned, skin.ProductId));
    }
}
