/*
 * Exercises what a player may own, activate, consume and buy, with cap and crown as products owned
 * at most once and ruby as one that stacks. Calls go through ShopController or the product itself,
 * and results are read from quantities and wallet balances. Many tests restart the app before
 * asserting, which shows that the change was saved and not just held in memory. Refusals must
 * leave both quantity and balance as they were.
 */
using Korvex.Services.DevTools.Event;
using Korvex.Services.MetaGame.Money;
using Korvex.Services.MetaGame.Shop;
using Vinehop.Sdk.Tests.Metagame;

namespace Vinehop.Sdk.Tests.Shop;

public sealed class OwnershipTests : IDisposable
{
    private readonly MetaApp app = new();

    public void Dispose() => app.Dispose();

    /// <summary>
    /// A refused crown is worth 300 coins. Adding 2 to none is refused as a whole: nothing is kept
    /// and 2 × 300 = 600 is paid. CURRENCY.NONE refuses without paying, and a negative amount
    /// changes nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 1, CURRENCY.COINS, 1, 0)]
    [InlineData(1, 1, CURRENCY.COINS, 1, 300)]
    [InlineData(0, 2, CURRENCY.COINS, 0, 600)]
    [InlineData(1, 1, CURRENCY.NONE, 1, 0)]
    [InlineData(3, -1, CURRENCY.COINS, 3, 0)]
    public void Adding_to_a_unique_product_pays_for_what_is_refused(int held, int added, CURRENCY currency, int after, int coins)
    {
        app.Crown.Quantity = held;

        var offer = app.Value(app.Crown.TryAddQuantity(added, currency));

        Assert.Equal((after, coins), (app.Crown.Quantity, app.Coins));
        // The offer keeps the amount asked for, not the amount granted, and its compensation must
        // survive being written to JSON and read back.
        Assert.Equal((added, coins > 0), (offer.Quantity, new OfferedProduct(offer.ToJSON()).HasMoneyCompensation));
    }

    /// <summary>
    /// Going from 1 to 3 caps refuses 2 units at 10 coins each, hence 20. Going from 5 to 2 would
    /// still leave more than one, so 5 stays and nothing is paid, while 0 is reachable.
    /// </summary>
    [Theory]
    [InlineData(0, 3, CURRENCY.NONE, 1, 0)]
    [InlineData(1, 3, CURRENCY.COINS, 1, 20)]
    [InlineData(5, 2, CURRENCY.COINS, 5, 0)]
    [InlineData(5, 0, CURRENCY.COINS, 0, 0)]
    public void Setting_a_unique_product_cuts_down_or_pays(int held, int wanted, CURRENCY currency, int after, int coins)
    {
        app.Cap.Quantity = held;

        app.Value(ShopController.SetShopProductQuantity(app.Cap, wanted, currency));
        app.Restart();

        Assert.Equal((after, coins), (app.Cap.Quantity, app.Coins));
    }

    [Fact]
    public void Quantities_out_of_range_change_nothing()
    {
        // The starting inventory holds 5 rubies, so -6 and 6 below are each just one too many.
        app.Value(ShopController.LoadStartingInventory());

        Assert.Equal("Quantity value can not be less than 1", app.Refusal(ShopController.UnlockShopProduct("gems", "ruby", 0)));
        Assert.Equal("Quantity value can not be less than 0", app.Refusal(app.Ruby.AddQuantity(-6)));
        Assert.Equal("Trying to consume more products than owned", app.Refusal(ShopController.UseProduct(app.Ruby, 6)));
        app.Error(ShopController.UseProduct(app.Ruby, -1));
        app.Error(ShopController.UnlockMultipleShopProducts([new ShopProductRef("gems", "ruby", -1)]));
        // Added to the 5 held, this exceeds the range of int.
        app.Error(ShopController.UnlockShopProduct("gems", "ruby", int.MaxValue));
        // At 300 coins each this is 4,294,967,400, which wraps in 32 bits to a plausible 104, so a
        // check for a negative total would miss it.
        app.Error(ShopController.UnlockShopProduct("hats", "crown", 14316558, CURRENCY.COINS));

        Assert.Equal((5, 0), (app.Ruby.Quantity, app.Coins));
        Assert.Equal(3, app.Value(ShopController.UseProduct(app.Ruby, 2)).Quantity);
    }

    [Theory]
    [InlineData(CURRENCY.COINS, new[] { "cap", "ruby" })]
    [InlineData(CURRENCY.NONE, new[] { "cap", "cap", "ruby" })]
    public void A_batch_answers_every_product_that_was_not_paid_for_instead(CURRENCY currency, string[] listed)
    {
        ShopProductRef[] batch = [new("hats", "cap", 1), new("hats", "cap", 1), new("gems", "ruby", 4)];

        var products = app.Value(ShopController.UnlockMultipleShopProducts(batch, currency));
        app.Restart();

        // The second cap is refused in both cases. Paid for in coins it drops out of the answer;
        // unpaid it is still listed, though only one cap is owned.
        Assert.Equal(listed, products.Select(product => product.ProductId));
        Assert.Equal((1, 4), (app.Cap.Quantity, app.Ruby.Quantity));
    }

    /// <summary>
    /// What counts is the remainder: 3 - 1 leaves 2, more than the rule allows, and is refused; 3 -
    /// 2 leaves 1 and passes.
    /// </summary>
    [Theory]
    [InlineData(3, 1, "This product can not be owned more than once", 3)]
    [InlineData(3, 2, null, 1)]
    [InlineData(1, 1, null, 0)]
    public void Consuming_what_the_ownership_rule_keeps_is_refused(int held, int used, string? refusal, int after)
    {
        // Only a damaged save or a category that stopped stacking holds a unique product more than once.
        app.Cap.Quantity = held;
        // Saved by hand because a refused call leaves nothing new to save, and the restart must
        // still find the 3 caps.
        app.Value(ShopController.GetCatalogue()).Save();

        Assert.Equal(refusal, ShopController.UseProduct(app.Cap, used).Error?.Message);
        app.Restart();

        Assert.Equal(after, app.Cap.Quantity);
    }

    /// <summary>
    /// Mode 1 lets both be active, 2 refuses the second, 3 replaces the first. An unknown mode
    /// refuses and leaves the cap active.
    /// </summary>
    [Theory]
    [InlineData(1, "cap crown", null)]
    [InlineData(2, "cap", "Multi activations are not allowed")]
    [InlineData(3, "crown", null)]
    [InlineData(9, "cap", "Your multi activation type is not common : 9")]
    public void A_second_activation_follows_the_categorys_mode(int mode, string active, string? refusal)
    {
        app.Cap.Category!.MultiActivations = mode;
        app.Cap.Quantity = app.Crown.Quantity = 1;
        // This is setup, not a query: given a default product and nothing active yet, the call
        // activates the cap. Without a default it rejects, as the next test shows.
        app.Value(ShopController.GetCategoryActivated("hats", "cap"));

        Assert.Equal(refusal, ShopController.ActivateProduct(app.Crown).Error?.Message);
        app.Restart();

        Assert.Equal(active, string.Join(' ', app.Value(ShopController.GetAllActivated())["hats"].Select(hat => hat.ProductId)));
    }

    [Fact]
    public void Only_an_owned_product_can_be_active()
    {
        Assert.Equal("Trying to activate a product that is not owned", app.Refusal(ShopController.ActivateProduct(app.Cap)));
        Assert.Equal("No product is activated in this category : hats", app.Refusal(ShopController.GetCategoryActivated("hats")));
    }

    [Fact]
    public void A_purchase_pays_for_each_unit_and_is_saved()
    {
        app.Coins = 13;

        app.Value(ShopController.Buy(app.Ruby, CURRENCY.COINS, 3));
        app.Restart();

        // Three rubies at 4 coins take 12 of the 13.
        Assert.Equal((3, 1), (app.Ruby.Quantity, app.Coins));
    }

    [Fact]
    public void A_failing_wallet_listener_does_not_cost_the_player_the_purchase()
    {
        app.Coins = 30;
        using var listener = new ListenerRef();
        // The listener throws while the wallet announces the payment. The exception must end up in
        // the log and not stop the delivery, or the 30 coins would be gone without a cap.
        EventDispatcher.Listen<WalletView>(listener, "COINSWalletChanged", _ => throw new InvalidOperationException("Broken"));

        app.Value(ShopController.Buy(app.Cap, CURRENCY.COINS));

        Assert.Equal((1, 0), (app.Cap.Quantity, app.Coins));
        Assert.Contains("Broken", Assert.Single(app.TakeExceptions()));
    }

    /// <summary>
    /// 26 rubies cost 104, just over the 100 held. 1 &lt;&lt; 30 rubies at 4 coins come to 2 to the
    /// power 32, which wraps to 0 in 32 bits and would make them free.
    /// </summary>
    [Theory]
    [InlineData("hats", "cap", CURRENCY.COINS, 2)]
    [InlineData("gems", "ruby", CURRENCY.COINS, 26)]
    [InlineData("gems", "ruby", CURRENCY.COINS, 0)]
    [InlineData("gems", "ruby", CURRENCY.COINS, -1)]
    [InlineData("gems", "ruby", CURRENCY.COINS, 1 << 30)]
    [InlineData("gems", "ruby", CURRENCY.SOFT, 1)]
    [InlineData("hats", "cap", CURRENCY.PREMIUM, 1)]
    public void A_purchase_that_delivers_nothing_costs_nothing(string category, string id, CURRENCY currency, int quantity)
    {
        app.Coins = 100;
        var product = app.Value(ShopController.GetProduct(category, id));

        app.Error(ShopController.Buy(product, currency, quantity));
        // Can reuse the same product and wallet only because the failed Buy before it changed
        // neither.
        app.Error(ShopController.BuyUnique(product, currency, quantity));

        Assert.Equal((0, 100, 0), (product.Quantity, app.Coins, app.Balance(CURRENCY.SOFT)));
    }
}
