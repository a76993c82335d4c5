/*
 * Follows the shop catalogue from JSON to objects, into the player's save and back. The first
 * tests parse categories directly; the later ones go through ShopController, which combines the
 * shipped file with the save. MetaApp supplies both, and its Restart begins a new session, so what
 * is asserted after it must have been saved. ShopAdmin is the separate route by which an authoring
 * tool writes the shipped file.
 */
using Korvex.Services.MetaGame.Shop;
using Vinehop.Sdk.Tests.Metagame;

namespace Vinehop.Sdk.Tests.Shop;

public sealed class CatalogueTests : IDisposable
{
    private readonly MetaApp app = new();

    public void Dispose() => app.Dispose();

    /// <summary>
    /// Products may come as a "products" list or as a bare array whose items carry their category.
    /// An item that has no id or is no object is dropped without making the category incomplete, so
    /// the first case keeps 1 of 3. A missing list counts as read, even against a written
    /// "is_complete": false, but a list that is a number does not.
    /// </summary>
    [Theory]
    [InlineData("""{"category_id": "a", "products": [{"product_id": "x"}, {"name": "no id"}, 5]}""", true, 1)]
    [InlineData("""{"category_id": "a", "is_complete": false}""", true, 0)]
    [InlineData("""{"category_id": "a", "products": 5}""", false, 0)]
    [InlineData("""[{"product_id": "x", "category": {"category_id": "a"}}]""", true, 1)]
    [InlineData("""{"products": [{"product_id": "x", "category": {"category_id": "a"}}]}""", true, 1)]
    [InlineData("""[{"product_id": "x", "category": {"name": "no id"}}]""", false, 0)]
    [InlineData("7", false, 0)]
    public void A_category_is_complete_when_its_products_could_be_read(string category, bool complete, int products)
    {
        var catalogue = new ShopCatalogue(MetaApp.Json($$"""{"a": {{category}}, "b": []}"""));

        Assert.Equal((complete, true), (catalogue.IsComplete, catalogue.SkippedEmptyCategories));
        // The empty "b" is left out and only reported through SkippedEmptyCategories, while "a"
        // stays even when nothing in it could be read.
        Assert.Equal(products, Assert.Single(catalogue.Catalogue).Value.Products.Count);
    }

    [Fact]
    public void A_full_category_is_written_as_it_was_read()
    {
        // Parsing and writing once removes the layout, so the comparison below depends on values
        // and member order but not on white space.
        string text = MetaApp.Json("""
            {"category_id": "product_packs", "icon_url": "i", "name_locale": "l", "name": "n", "products": [
              {"category_id": "product_packs", "product_id": "p", "level": 3, "promotion": 2, "icon_url": "u", "name_locale": "k",
               "name": "P", "assets": {"a": {"width": 4, "image": "m"}}, "prices": {"coins": 0, "soft_currency": 9},
               "quantity": 6, "activated": true, "notBuyable": true, "notInChest": false, "released": true, "order": 7,
               "tags": ["t"], "custom": {"c": 1}, "achievement_ids": ["h"], "weight": 8,
               "content": [{"category_id": "c", "product_id": "d", "quantity": 2}]}],
             "is_complete": true, "hasAssets": true, "buyable": false, "consommable": true, "activable": false,
             "multiActivations": 2, "multiOwnership": true, "stacked": false, "isCustomizable": true, "inChest": false,
             "fields": [{"name": "weight", "type": "N"}]}
            """).ToString();

        var category = new ShopCategory(MetaApp.Json(text));

        Assert.Equal(text, category.ToString());
        Assert.Equal(category.Products["p"].ToString(), category.Products["p"].Clone().ToString());
    }

    [Fact]
    public void Products_sort_by_the_text_of_their_level_and_order()
    {
        var category = new ShopCategory();
        foreach (int order in new[] { 0, 1, 10, 15 })
            category.AddProduct(new ShopProduct { ProductId = $"s{order}", Order = order });
        category.AddProduct(new ShopProduct { ProductId = "gold", Order = 12345, Level = ShopProduct.LEVELS.GOLD });

        // The order is written with a point after its first digit: 12345 becomes 1.2345, 15
        // becomes 1.5 and 10 becomes 1.0. The keys sort as text from high to low, so 15 precedes
        // 10, and 1 comes before both because "_" ranks above ".".
        Assert.Equal(["gold", "s1", "s15", "s10", "s0"], category.GetOrderedProducts().Select(product => product.ProductId));
        Assert.Equal("_GOLD_1.2345_gold", category.Products["gold"].CategoryLevelOrderProductId);
    }

    [Fact]
    public void A_newer_shipped_catalogue_reaches_a_save_and_keeps_what_is_owned()
    {
        app.Value(ShopController.UnlockShopProduct("hats", "cap").Then(_ => ShopController.ActivateProduct(app.Cap)));
        app.Update(MetaApp.CataloguePath, "\"Cap\"", "\"Beret\"");
        // Changing the id makes tiara a new product. The saved crown is no longer shipped but must
        // stay beside it.
        app.Update(MetaApp.CataloguePath, "\"crown\"", "\"tiara\"");
        app.Update(MetaApp.CataloguePath, "30}, \"achievement_ids\": [\"laps\"]", "30}, \"achievement_ids\": [\"jumps\"]");

        // Init takes in the edited file and Restart drops what is in memory, so the asserts see
        // the merged catalogue as it was saved.
        app.Value(ShopController.Init());
        app.Restart();

        Assert.Equal(("Beret", 1, true), (app.Cap.Name, app.Cap.Quantity, app.Cap.Activated));
        Assert.Equal(["jumps"], app.Cap.AchievementIds);
        Assert.Equal(["cap", "crown", "tiara"], app.Value(ShopController.GetCategory("hats")).Products.Keys);
    }

    [Fact]
    public void The_authoring_tool_ships_the_administrators_catalogue_and_never_a_players()
    {
        string folder = Directory.CreateTempSubdirectory("vinehop-catalogue").FullName;
        string shipped = Path.Join(folder, MetaApp.CataloguePath);
        // Data and content share one folder here, so a player's save written to the wrong place
        // would show up as the shipped file.
        using var tool = new MetaApp(new TestHost { DataFolder = folder, ContentRoot = folder, IsAuthoringTool = true });

        tool.Value(ShopController.UnlockShopProduct("hats", "cap"));
        Assert.False(File.Exists(shipped));

        tool.Value(ShopAdmin.GetCatalogue()).Save(isAdmin: true);
        Assert.Contains("crown", File.ReadAllText(shipped));
    }

    [Fact]
    public void Overlapping_first_loads_share_one_catalogue()
    {
        // The grant is deliberately not awaited before Init. If the two calls loaded a catalogue
        // each, the cap could be granted in one and the other be saved.
        var grant = ShopController.UnlockShopProduct("hats", "cap");
        app.Value(ShopController.Init());
        app.Value(grant);
        app.Restart();

        Assert.True(app.Cap.IsOwned);
    }

    [Fact]
    public void An_unknown_product_fails_that_call_only()
    {
        Assert.Equal("DATA NOT FOUND: product", app.Refusal(ShopController.GetProduct("hats", "helmet")));
        Assert.Equal("Cap", app.Cap.Name);
    }

    /// <summary>
    /// With no category entry at all the reason names products; with "hats" present but empty it
    /// names categories.
    /// </summary>
    [Theory]
    [InlineData("[]", "DATA NOT FOUND: products")]
    [InlineData("not json", "DATA NOT FOUND: products")]
    [InlineData("""[{"hats": []}]""", "DATA NOT FOUND: categories")]
    public void A_shipped_file_without_a_usable_catalogue_rejects(string file, string reason)
    {
        app.Host.Files[MetaApp.CataloguePath] = file;

        Assert.Equal(reason, app.Refusal(ShopController.Init()));
    }

    [Fact]
    public void A_product_read_on_its_own_brings_its_category_into_the_catalogue()
    {
        // Constructing the product is enough to register it: with a null category it takes the
        // nested one, and GetProduct then returns this same instance.
        var boot = new ShopProduct(
            MetaApp.Json("""
                {"category_id": "shoes", "product_id": "boot", "size": 44,
                 "category": {"category_id": "shoes", "fields": [{"name": "size"}]}}
                """),
            category: null);

        Assert.Same(boot, app.Value(ShopController.GetProduct("shoes", "boot")));
        // "size" is no built-in member; it is read because the category lists it under "fields".
        Assert.Equal(44, boot.CategoryFields["size"].AsInt);
        app.Restart();
        Assert.Equal(["boot"], app.Value(ShopController.GetCategory("shoes")).Products.Keys);
    }
}
