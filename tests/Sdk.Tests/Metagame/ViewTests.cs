/*
 * Builds views from scene objects, runs frames so that they load, and checks what they show and
 * what their buttons do. The container stands apart from the view and receives its cells, so Cells
 * can count them even after the view is destroyed. Add and Prefab create the view and its
 * template, and the nested classes derive from the components under test. Money and products are
 * checked through MetaApp, so a click is followed all the way to the wallet or the shop.
 */
using Korvex.Services.MetaGame.Achievements;
using Korvex.Services.MetaGame.Achievements.Model;
using Korvex.Services.MetaGame.Achievements.Orvel;
using Korvex.Services.MetaGame.Chest;
using Korvex.Services.MetaGame.Chest.Orvel;
using Korvex.Services.MetaGame.DailyRewards.Orvel;
using Korvex.Services.MetaGame.Money.Orvel;
using Korvex.Services.MetaGame.Shop;

namespace Vinehop.Sdk.Tests.Metagame;

public sealed class ViewTests : IDisposable
{
    private readonly MetaApp app = new();
    private readonly SceneObject container = new("Container");

    public void Dispose() => app.Dispose();

    [Fact]
    public void The_debug_control_moves_money_and_the_wallet_view_follows()
    {
        // Amount starts out black and COINS is red, so white text at the end shows that the view
        // took the colour of SOFT.
        app.Host.Files["scenes/test.json"] = """
            [{"name": "Wallet", "rect": "fill", "components": {
              "Label": {}, "TextInput": {}, "Button": {},
              "AmountCurrencyComponent": {"CurrencyAmount": "/Wallet/Amount", "CurrencySettings": [
                {"Currency": "COINS", "BaseColor": "#ff0000"}, {"Currency": "SOFT", "BaseColor": "#ffffff"}]},
              "WalletComponent": {"Currency": "SOFT", "AmountCurrencyComponent": "."},
              "WalletModifierComponent": {"Currency": "SOFT", "InputField": ".", "AddButton": "."}},
              "children": [{"name": "Amount", "components": {"Label": {"color": "#000000"}}}]}]
            """;
        Scenes.LoadNow("test");
        app.Frame();
        var control = Scenes.Find<WalletModifierComponent>()!;
        var amount = control.Require<AmountCurrencyComponent>().CurrencyAmount!;

        // 12 and then -5 leave 7. Taking 8 more would go below zero and "lots" is no number, so
        // neither changes the balance.
        foreach (string typed in new[] { "12", "-5", "-8", "lots" })
        {
            control.InputField!.Text = typed;
            control.AddButton!.OnClick.Invoke();
        }

        // A change to another wallet must not reach this view, which still shows 7.
        app.Coins = 99;
        Assert.Equal(("7", Color.White), (amount.Text, amount.Color));
    }

    [Fact]
    public void The_catalogue_view_replaces_its_cells_and_a_button_buys_its_cells_product()
    {
        app.Coins = 30;
        // Is in the container before the view loads, and must be gone once the view has filled it.
        var stale = new SceneObject("Stale", container.Transform);
        Add<ShopManager>(view =>
            (view.ProductsContainer, view.DefaultShopProductPrefab) = (container, Prefab<ShopProductComponent>()));
        app.Frames(3);
        var cells = Cells<ShopProductComponent>();

        var button = SceneObject.CreateUI("Buy").AddComponent<Button>();
        // The button lies outside the cell and is told which cell to take its product from: the
        // first, a cap for 30 coins, which is all there is.
        button.SceneObject.AddComponent<PurchaseButtonComponent>().Init(cells[0].SceneObject, CURRENCY.COINS);
        app.Frame();
        button.OnClick.Invoke();

        Assert.False(stale.Exists());
        Assert.Equal(["cap", "crown", "ruby", "box", "starter"], cells.Select(cell => cell.Product!.ProductId));
        Assert.Equal((1, 0), (app.Cap.Quantity, app.Coins));
    }

    [Fact]
    public void A_list_names_what_its_template_lacks()
    {
        var list = Add<AchievementList>(view => view.AchievementsContainer = container);
        // Init throws at once instead of failing through a promise, so the mistake shows up where
        // the list is set up.
        Assert.Equal("Achievements Prefab was not defined", Assert.Throws<InvalidOperationException>(list.Init).Message);

        list.AchievementPrefab = new SceneObject("Bare");
        Assert.Equal(
            "The Achievement Prefab does not have a AchievementComponent script attached",
            Assert.Throws<InvalidOperationException>(() => list.InitProduct(new Achievement("laps"))).Message);
    }

    [Fact]
    public void A_list_destroyed_while_it_loads_makes_no_cells()
    {
        var list = Add<AchievementList>(view =>
            (view.AchievementsContainer, view.AchievementPrefab) = (container, Prefab<AchievementCell>()));

        list.Init();
        // The catalogue is still loading. The frames that follow let the load finish, and its
        // result must then be dropped.
        list.Destroy();
        app.Frames(2);

        Assert.Empty(Cells<AchievementCell>());
    }

    [Fact]
    public void The_days_are_numbered_from_one_and_a_refresh_replaces_them()
    {
        var list = Add<DayList>(view => (view.DailyRewardsContainer, view.DailyRewardPrefab) = (container, Prefab<DayCell>()));

        list.Init();
        // Follows Init without a frame in between, so both loads are under way together. The days
        // must still appear once and not as 1, 2, 3, 1, 2, 3.
        list.RefreshDailyRewardProductsList();
        app.Frame();

        Assert.Equal([1, 2, 3], Cells<DayCell>().Select(cell => cell.Index));
    }

    [Fact]
    public void A_chest_activated_from_its_cell_stays_activated()
    {
        ChestController.UnlockClosed(app.Value(ChestController.GetChest("box")));
        var prefab = Prefab<ChestCell>();
        // The template is switched off, and the list must still make a usable cell from it.
        prefab.SetActive(false);
        Add<ChestList>(view => (view.ChestsContainer, view.ChestPrefab) = (container, prefab));
        app.Frame();

        Assert.Single(Cells<ChestCell>()).ActivateChest();
        // The activation is then read from the save and not from the object that the cell changed.
        app.Restart();

        Assert.True(ChestController.GetMine().UserChests[0].IsActivated);
    }

    /// <summary>
    /// The callback fills in the fields of the component as it is added.
    /// </summary>
    private static T Add<T>(Action<T> setUp) where T : Component, new() => new SceneObject("View").AddComponent(setUp);

    /// <summary>
    /// Hands back the object and not the component, since views take their templates as objects. It
    /// lies outside the container, so it is not counted as a cell.
    /// </summary>
    private static SceneObject Prefab<T>() where T : Component, new() => new SceneObject("Cell").AddComponent<T>().SceneObject;

    private List<T> Cells<T>() where T : class => container.GetComponentsInChildren<T>();

    private sealed class AchievementList : AchievementsContainerComponent
    {
        /// <summary>
        /// Supplies the whole catalogue; the base class leaves it to its subclasses to say which
        /// achievements to list.
        /// </summary>
        public override Promise<AchievementsCatalogue> GetAchievements() => AchievementsController.GetAll();
    }

    private sealed class AchievementCell : AchievementComponent;

    private sealed class DayList : DailyRewardsContainerComponent;

    private sealed class DayCell : DailyRewardComponent;

    private sealed class ChestList : ChestsContainerComponent;

    private sealed class ChestCell : ChestComponent;
}
