/*
 * Gives the tests an app whose shipped data is small and fixed, with shortcuts that wait for a
 * controller's promise and hand back its value. WithData puts the files on the host before the
 * base class receives it, so they are in place when the app starts. The host carries the files and
 * the calendar, and handing an existing one to a new MetaApp continues from it. RestartWith and
 * Update change stored or shipped data first and then restart, so that the services read it
 * afresh.
 */
using Korvex.Services.DevTools.Cache;
using Korvex.Services.MetaGame.Money;
using Korvex.Services.MetaGame.Shop;

namespace Vinehop.Sdk.Tests.Metagame;

/// <summary>An app with a small shop of its own: unique hats, stackable gems, a chest and a pack.</summary>
internal sealed class MetaApp(TestHost? host = null) : TestApp(WithData(host ?? new TestHost()))
{
    /// <summary>
    /// Tests rely on these ids, prices and levels. The box leaves nothing to chance: its first draw
    /// gives gems with probability 1, and its second a hat whose level list [0, 0, 1] has its
    /// weight at index 2, the level of the crown. Opening it therefore yields ruby and crown.
    /// </summary>
    public const string Catalogue = """
        [{
          "hats": {"category_id": "hats", "multiActivations": 3, "products": [
            {"category_id": "hats", "product_id": "cap", "name": "Cap", "prices": {"coins": 30}, "achievement_ids": ["laps"]},
            {"category_id": "hats", "product_id": "crown", "name": "Crown", "level": 2, "achievement_ids": ["laps"]}]},
          "gems": {"category_id": "gems", "multiOwnership": true, "products": [
            {"category_id": "gems", "product_id": "ruby", "prices": {"coins": 4, "soft_currency": -4}}]},
          "chests": {"category_id": "chests", "products": [
            {"category_id": "chests", "product_id": "box", "activationTime": 3600000, "prices": {"coins": 10}, "probabilities": [
              {"type": [{"category_id": "gems", "quantity": 2, "probability": 1}, {"category_id": "none"}], "level": [1]},
              {"type": [{"category_id": "hats", "quantity": 1, "probability": 1}], "level": [0, 0, 1]}]}]},
          "product_packs": {"category_id": "product_packs", "products": [
            {"category_id": "product_packs", "product_id": "starter", "content": [
              {"category_id": "gems", "product_id": "ruby", "quantity": 5}]}]}
        }]
        """;

    /// <summary>
    /// The thresholds of laps are listed from high to low, so a reader that relied on their order
    /// would go wrong: 5 laps must give the cap and not the crown.
    /// </summary>
    public const string Achievements = """
        [{
          "laps": {"name": "Laps", "thresholds": [
            {"value": 10, "prize": {"category_id": "hats", "product_id": "crown", "quantity": 1}},
            {"value": 5, "prize": {"category_id": "hats", "product_id": "cap", "quantity": 1}}]},
          "jumps": {"name": "Jumps", "thresholds": [
            {"value": 3, "prize": {"category_id": "gems", "product_id": "ruby", "quantity": 2}}]}
        }]
        """;

    public const string CataloguePath = "shipped/shop_catalogue.json";
    public const string AchievementsPath = "shipped/achievements.json";
    public const string DailyRewardsPath = "resources/PelluxData/Static/daily_rewards.json";

    /// <summary>
    /// Looked up at each read, so the quantity is that of the current run even after a restart.
    /// </summary>
    public ShopProduct Cap => this.Value(ShopController.GetProduct("hats", "cap"));
    public ShopProduct Crown => this.Value(ShopController.GetProduct("hats", "crown"));
    public ShopProduct Ruby => this.Value(ShopController.GetProduct("gems", "ruby"));

    public int Coins
    {
        get => Balance(CURRENCY.COINS);
        // Sets the balance outright, whatever it was, to give a test its starting point.
        set => MoneyController.SetWalletBalance(CURRENCY.COINS, value);
    }

    public static JSONObject Json(string text) => (JSONObject)JSON.Parse(text);

    public int Balance(CURRENCY currency) => this.Value(MoneyController.GetWallet(currency)).Amount;

    public string Refusal(PromiseBase promise) => this.Error(promise).Message;

    /// <summary>
    /// Moves just the calendar, backwards for a negative span; the app keeps running until Restart
    /// is called.
    /// </summary>
    public void Wait(TimeSpan span) => Host.Calendar.Advance(span);

    /// <summary>Restarts with this text as the data array of a stored entry.</summary>
    public void RestartWith(string key, string data)
    {
        // The text goes in unparsed, so "}{" makes an entry that is not JSON at all.
        DataCache.StoreData(key, $$"""{"data": {{data}}, "lifetime": -1, "date": 0}""");
        Restart();
    }

    /// <summary>Replaces text in a shipped file, as an update of the app would.</summary>
    public void Update(string path, string from, string to)
    {
        // Replace does nothing when the text is not found, and the test would then run on
        // unchanged data.
        Assert.Contains(from, Host.Files[path]);
        Host.Files[path] = Host.Files[path].Replace(from, to);
        Restart();
    }

    private static TestHost WithData(TestHost host)
    {
        // Overwrites the files on a host that was handed in too, so an edit made by Update does
        // not last into the next MetaApp on that host.
        host.Files[CataloguePath] = Catalogue;
        host.Files[AchievementsPath] = Achievements;
        host.Files[DailyRewardsPath] = """
            [{"category_id": "gems", "product_id": "ruby", "quantity": 1},
             {"category_id": "gems", "product_id": "ruby", "quantity": 10},
             {"category_id": "gems", "product_id": "ruby", "quantity": 100}]
            """;
        // Two slots are just enough for the test that buys two chests. The starter pack holds 5
        // rubies, but the tests count rubies from 0, so starting the app does not grant it.
        host.Files["resources/PelluxData/Applications/vinehop.json"] = """
            {"slug": "vinehop", "OrganizationSlug": "korvex", "modules": {
              "shop": {"starting_inventory": "starter"},
              "chests": {"nbSlots": 2, "timePerCurrency": 60000, "acceleration": 2400000}}}
            """;
        return host;
    }
}
