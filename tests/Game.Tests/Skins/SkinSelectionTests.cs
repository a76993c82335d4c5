/*
 * Checks how a skin becomes the worn one, how that choice survives restarts, and what happens when
 * it can no longer be honoured. Most tests select through the shop or a skin, restart the game and
 * compare the worn skin with what the menu, the figure and the end screen show. Some prepare the
 * stored or shipped catalogue before the restart, so that the saved choice points at a skin the
 * game no longer offers.
 */
using Korvex.Services.MetaGame.Shop;
using Vinehop.Sdk;

namespace Vinehop.Game.Tests.Skins;

public class SkinSelectionTests
{
    [Fact]
    public void A_new_player_wears_the_default_skin_and_owns_the_premium_ones_once()
    {
        using var game = TestGame.AtMenu();
        // The restart sits in the loop header, so the second pass sees a game that has already
        // saved its skins. Quantities still at 1 show that the premium skins were not granted
        // again.
        for (int start = 0; start < 2; start++, game.Restart())
        {
            Assert.Equal("basic", game.Worn);
            Assert.Equal(
                [("basic", 1), ("scout", 1), ("ringo", 1), ("trike", 1), ("cog", 1)],
                game.Shop.skins!.Where(skin => skin.product.IsOwned).Select(skin => (skin.name, skin.product.Quantity)));
            Assert.Equal("5/24", game.TextOf("SkinsButton/Owned"));
        }
    }

    [Fact]
    public void The_chosen_skin_dresses_the_menu_the_figure_and_the_end_screen_after_a_restart()
    {
        using var game = TestGame.AtMenu();
        game.OpenSkins();
        game.TapCell("cog");
        game.Restart();
        // One frame is played so that the menu figure has been dressed before it is inspected.
        game.Frame();
        Assert.Equal("cogAnimationController", Scenes.Find<PlayerController>()!.animationController.animator.Controller!.Name);

        game.UI.StartGame();
        game.WaitForFigure();
        Assert.Contains("/cog/", game.Player.animationController.renderer.Sprite!.Path);

        game.Win();
        Assert.True(game.Shop.endGameAnimator.IsLive);
        Assert.Equal("cogFinishAnimationController", game.Shop.endGameAnimator.Controller!.Name);
    }

    [Fact]
    public void A_saved_skin_that_is_no_longer_released_gives_way_to_the_default_one()
    {
        using var game = TestGame.AtMenu();
        game.Value(game.Skin("cog").Select());
        // Changed only after cog was selected, because the save must already name a skin that the
        // next start finds unreleased.
        game.Host.Files[SkinGame.Catalogue] = SkinGame.CatalogueWith("cog", "\"released\": true", "\"released\": false");
        game.Restart();

        Assert.Null(game.Shop.GetSkinWithId("cog"));
        Assert.Equal("basic", game.Worn);
        Assert.True(game.Shop.IsReady());
    }

    [Fact]
    public void A_worn_skin_that_a_later_version_no_longer_ships_gives_way_to_the_default_one()
    {
        using var game = TestGame.AtMenu();
        var skins = game.Value(ShopController.GetCategory("skins"));
        // With the others deactivated, yeti is the one activated product in the saved catalogue,
        // just as if the player had been wearing it.
        foreach (var product in skins.Products.Values) product.Activated = false;
        var dropped = new ShopProduct(
            (JSONObject)JSON.Parse("""
                {"category_id": "skins", "product_id": "yeti", "order": 30, "released": true, "tags": ["levels"],
                 "quantity": 1, "activated": true}
                """),
            skins);
        skins.AddProduct(dropped);
        game.Value(ShopController.GetCatalogue()).Save();
        game.Restart();

        // The count stays at 5/24, so the dropped skin adds neither to the owned ones nor to the
        // total.
        Assert.Equal(("basic", true, "5/24"), (game.Worn, game.Shop.IsReady(), game.TextOf("SkinsButton/Owned")));
        Assert.Null(game.Shop.GetSkinWithId("yeti"));
    }

    [Fact]
    public void A_change_of_skin_redresses_the_figure_in_play_is_reported_once_and_unloads_the_old_skin()
    {
        var analytics = new DesignEvents();
        using var game = TestGame.Launched(() => App.Current.Options.Services.Set<IDesignAnalytics>(analytics));
        game.WaitForMenu();
        game.UI.StartGame();
        game.WaitForFigure();

        Assert.True(game.Value(game.Shop.SelectSkinWithId("trike")));
        // Selecting the worn skin again succeeds too, but must not send a second event; the Single
        // checks below depend on this repeat.
        Assert.True(game.Value(game.Shop.SelectSkinWithId("trike")));
        // Read before another frame is played, so the figure must change its sprite as part of the
        // selection itself.
        Assert.EndsWith("/trike/Sprites/fall0", game.Player.animationController.renderer.Sprite!.Path);

        // The old skin is given a second to unload before its controller is expected to be null.
        game.Play(1);
        Assert.Null(game.Skin("basic").animationController);
        Assert.NotNull(game.Skin("trike").animationController);
        Assert.Single(analytics.Names, name => name.Equals("SELECT:TRIKE", StringComparison.OrdinalIgnoreCase));
        Assert.Single(analytics.Names, name => name.Equals("UNLOCK:TRIKE", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void Refused_requests_leave_the_selection_alone()
    {
        using var game = TestGame.AtMenu();
        // An unknown id is answered with false, while a known skin that is not owned fails with an
        // error.
        Assert.False(game.Value(game.Shop.SelectSkinWithId("nobody")));
        Assert.Contains("not owned", game.Error(game.Skin("leo").Select()).Message);
        Assert.Equal("Not a rewarded skin", game.Error(game.Skin("ribbit").MarkRewardedWatched()).Message);
        Assert.Equal("Not a rewarded skin", game.Error(game.Skin("basic").MarkRewardedWatched()).Message);
        Assert.Equal("basic", game.Worn);
    }

    [Fact]
    public void The_first_tag_gives_the_kind_and_a_product_without_a_figure_waits_for_one()
    {
        using var game = TestGame.AtMenu();
        // Builds a skin straight from a product, outside the shop and without a figure.
        Skin Tagged(params string[] tags) => new(new ShopProduct { CategoryId = "skins", ProductId = "new", Tags = [.. tags] });

        Assert.Equal(SkinType.Levels, Tagged("LeVeLs", "race").GetType());
        // A valid kind in second place does not help: just the first tag is read, without regard
        // to case.
        Assert.Equal(SkinType.None, Tagged("seasonal", "levels").GetType());

        var bare = Tagged();
        // Not awaited, because the selection has nothing to load and must still be pending after
        // five frames. Previewing such a skin leaves the current preview in place.
        var selection = bare.Select();
        game.Frames(5);
        game.Shop.Preview(bare);
        Assert.Equal((0, -1, "", false), (bare.GetPageIndex(), bare.GetThreshold(), bare.GetDescription(), bare.IsReady()));
        Assert.Null(bare.GetAnimatorController());
        Assert.True(selection.IsPending);
        Assert.Equal("basic", game.Shop.previewSkin!.name);
    }

    /// <summary>
    /// Stands in for the analytics service and keeps the event names in the order they were sent;
    /// the values are dropped.
    /// </summary>
    private sealed class DesignEvents : IDesignAnalytics
    {
        public List<string> Names { get; } = [];

        public void Initialize(SceneObject host) { }

        public void SendDesignEvent(string name, float value) => Names.Add(name);
    }
}
