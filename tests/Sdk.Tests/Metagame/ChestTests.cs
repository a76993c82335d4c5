/*
 * Checks how chests are stored in slots, activated, opened, skipped for PREMIUM and bought for
 * coins. ChestController draws the elements of a chest in order and grants each one, so a failure
 * can come before or after something was given. That decides the outcome: a chest that gave
 * nothing stays or is refunded, one that gave a part is used up and paid for. Tests force a
 * failure through the weights of one element and compare coins, rubies and slots afterwards.
 */
using Korvex.Services.MetaGame.Chest;
using Korvex.Services.MetaGame.Money;
using Korvex.Services.MetaGame.Shop;

namespace Vinehop.Sdk.Tests.Metagame;

/// <summary>The box takes an hour and always holds two rubies and the crown.</summary>
public sealed class ChestTests : IDisposable
{
    private readonly MetaApp app = new();

    /// <summary>
    /// Read again at each use, so an index refers to the slots as they are now and moves up when a
    /// chest leaves.
    /// </summary>
    private static List<UserChest> Mine => ChestController.GetMine().UserChests;

    private ChestProduct Box => app.Value(ChestController.GetChest("box"));

    public void Dispose() => app.Dispose();

    [Fact]
    public void A_chest_waits_across_restarts_and_opens_once()
    {
        // Three are unlocked but only two are kept, each with an ownership id of its own.
        ChestController.UnlockClosed(Box, 3);
        Assert.Equal(2, Mine.Select(owned => owned.UserCategoryProductOwnerShipId).Distinct().Count());
        Assert.Equal("Chest not activated", app.Refusal(ChestController.ClaimOne(Mine[0])));

        ChestController.ActivateOne(Mine[0]);
        app.Wait(TimeSpan.FromMinutes(19));
        app.Restart();
        // After 19 minutes 41 are left. The acceleration takes off 40, so the claim is still a
        // minute early.
        app.Value(ChestController.AccelerateOne(Mine[0]));
        app.Restart();
        var chest = Mine[0];
        Assert.Equal("Chest, activation time not over", app.Refusal(ChestController.ClaimOne(chest)));

        app.Wait(TimeSpan.FromMinutes(1));
        var opened = Assert.Single(app.Value(ChestController.ClaimOne(chest))!);
        Assert.Equal(["ruby", "crown"], opened.Content.Select(offer => offer.ProductId));
        // The caller still holds the opened chest, and neither way of opening may accept it again.
        Assert.Equal("Chest not owned", app.Refusal(ChestController.ClaimOne(chest)));
        Assert.Equal("Chest not owned", app.Refusal(ChestController.OpenWithCurrency(chest)));

        app.Restart();
        Assert.Equal((1, 2), (Mine.Count, app.Ruby.Quantity));
    }

    [Fact]
    public void Skipping_the_wait_costs_the_minutes_left_rounded_up()
    {
        ChestController.UnlockClosed(Box);
        // A chest that was not activated costs the full 60 minutes, so 59 is one short.
        MoneyController.Earn(CURRENCY.PREMIUM, 59);
        Assert.Equal("You don't have enough PREMIUM", app.Refusal(ChestController.OpenWithCurrency(Mine[0])));

        ChestController.ActivateOne(Mine[0]);
        // 1.5 minutes are left and cost 2, which leaves 59 - 2 = 57.
        app.Wait(TimeSpan.FromMinutes(58.5));
        app.Value(ChestController.OpenWithCurrency(Mine[0]));

        Assert.Equal((57, 0), (app.Balance(CURRENCY.PREMIUM), Mine.Count));
    }

    /// <summary>A clock set back since the activation must not make the wait, or its price, longer than the whole wait.</summary>
    [Theory]
    [InlineData(-2, 60, 60)]
    [InlineData(-24 * 60, 60, 60)]
    [InlineData(45, 15, 15)]
    public void The_wait_left_never_exceeds_the_whole_wait_whatever_the_clock_did(int minutes, int minutesLeft, int price)
    {
        // The box takes 60 minutes. Set back by 2 minutes the clock would give 62, which is cut to
        // 60; 45 minutes forward leave 15. The price follows the same number.
        ChestController.UnlockClosed(Box);
        MoneyController.Earn(CURRENCY.PREMIUM, 100);
        ChestController.ActivateOne(Mine[0]);
        app.Wait(TimeSpan.FromMinutes(minutes));
        app.Restart();

        Assert.Equal(minutesLeft, TimeSpan.FromMilliseconds(Mine[0].GetTimeRemaining()).TotalMinutes);
        app.Value(ChestController.OpenWithCurrency(Mine[0]));
        Assert.Equal(100 - price, app.Balance(CURRENCY.PREMIUM));
    }

    [Fact]
    public void Each_bought_chest_is_paid_for_and_duplicates_turn_into_coins()
    {
        // Exactly enough for three boxes at 10 each.
        app.Coins = 30;

        var openings = app.Value(ChestController.Buy(Box, CURRENCY.COINS, 3))!;

        Assert.Equal([false, true, true], openings.Select(opening => opening.Content[1].HasMoneyCompensation));
        // The first box gives the crown and the other two 300 coins each, so 30 - 30 + 600 = 600.
        // Bought boxes are opened at once and take no slot.
        Assert.Equal((600, 6, 0), (app.Coins, app.Ruby.Quantity, Mine.Count));
    }

    /// <summary>
    /// Three boxes cost 30 and only 29 are there; zero and negative numbers buy nothing. 429496729
    /// times 10 wraps to -6 in 32 bits, which would look affordable, so the price must not
    /// overflow.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(429496729)]
    public void A_purchase_that_cannot_be_paid_opens_nothing(int quantity)
    {
        app.Coins = 29;

        app.Error(ChestController.Buy(Box, CURRENCY.COINS, quantity));
        app.Error(ChestControllerOnline.Buy(Box, CURRENCY.COINS, quantity));

        Assert.Equal((29, 0), (app.Coins, app.Ruby.Quantity));
    }

    [Fact]
    public void Nothing_is_sold_in_a_currency_that_has_no_price_for_it()
    {
        app.Coins = 100;
        var cap = app.Cap;

        // A missing price is an error and not a price of zero, which would give the product away.
        Assert.Equal("box has no price in PREMIUM", app.Refusal(ChestController.Buy(Box, CURRENCY.PREMIUM)));
        Assert.Equal("box has no price in PREMIUM", app.Refusal(ChestControllerOnline.Buy(Box, CURRENCY.PREMIUM)));
        Assert.Equal("cap has no price in PREMIUM", app.Refusal(ShopController.Buy(cap, CURRENCY.PREMIUM)));

        Assert.Equal((100, 0, 0, 0), (app.Coins, app.Ruby.Quantity, cap.Quantity, Mine.Count));
    }

    [Fact]
    public void A_chest_that_fails_to_open_stays_in_its_slot()
    {
        // All the weight is on the second level, where the category gems has no product, so the
        // first draw fails before anything is given.
        Box.ChestElements![0].LevelProbabilities = [0, 1];
        ChestController.UnlockClosed(Box);

        // The same message twice shows that the chest is still owned after the first failure.
        for (int attempt = 0; attempt < 2; attempt++)
        {
            Assert.Equal(
                "Get random shopProduct : The category gems does not contain 1 products",
                app.Refusal(ChestController.OpenUserChests(Mine[0])));
        }
    }

    [Theory]
    [InlineData("claim")]
    [InlineData("skip the wait")]
    public void A_chest_that_gave_part_of_its_content_leaves_its_slot_and_cannot_give_it_again(string how)
    {
        // The second draw fails after the first has already given two rubies.
        Box.ChestElements![1].LevelProbabilities = [0, 1];
        ChestController.UnlockClosed(Box);
        MoneyController.Earn(CURRENCY.PREMIUM, 60);
        ChestController.ActivateOne(Mine[0]);
        if (how == "claim") app.Wait(TimeSpan.FromHours(1));
        var chest = Mine[0];

        // Were the chest still in its slot, the second attempt would give two more rubies.
        for (int attempt = 0; attempt < 2; attempt++)
        {
            app.Error(how == "claim" ? ChestController.ClaimOne(chest) : ChestController.OpenWithCurrency(chest));
        }

        app.Restart();
        Assert.Equal((0, 2), (Mine.Count, app.Ruby.Quantity));
        // Claiming after the wait is free. Skipping costs 60 once, with no refund because part of
        // the content was given.
        Assert.Equal(how == "claim" ? 60 : 0, app.Balance(CURRENCY.PREMIUM));
    }

    /// <summary>
    /// If the first draw fails, nothing is given and all 30 coins come back. If the second fails,
    /// the first box has given its rubies and costs 10, and the two unopened boxes are refunded.
    /// </summary>
    [Theory]
    [InlineData(0, 30, 0)]
    [InlineData(1, 20, 2)]
    public void Bought_chests_that_give_nothing_are_refunded(int failingDraw, int coins, int rubies)
    {
        app.Coins = 30;
        Box.ChestElements![failingDraw].LevelProbabilities = [0, 1];

        app.Error(ChestController.Buy(Box, CURRENCY.COINS, 3));
        app.Restart();

        Assert.Equal((coins, rubies), (app.Coins, app.Ruby.Quantity));
    }

    [Fact]
    public void A_skipped_wait_is_refunded_when_the_chest_gives_nothing()
    {
        Box.ChestElements![0].LevelProbabilities = [0, 1];
        ChestController.UnlockClosed(Box);
        MoneyController.Earn(CURRENCY.PREMIUM, 60);

        // The 60 for the full wait is taken before the draw, so it has to be returned when the
        // draw fails.
        app.Error(ChestController.OpenWithCurrency(Mine[0]));

        Assert.Equal((60, 1), (app.Balance(CURRENCY.PREMIUM), Mine.Count));
    }

    [Fact]
    public void An_empty_chest_is_not_sold()
    {
        app.Coins = 10;
        Box.ChestElements = [];

        app.Error(ChestController.Buy(Box, CURRENCY.COINS));

        Assert.Equal(10, app.Coins);
    }

    [Fact]
    public void A_draw_without_weights_fails_instead_of_giving_the_rarest_product()
    {
        // The only gem is moved to the legendary level, so a draw that fell through the zero
        // weights to that level would find it and give it.
        app.Ruby.Level = ShopProduct.LEVELS.LEGENDARY;
        Box.ChestElements![0].LevelProbabilities = [0, 0, 0, 0];

        app.Error(ChestController.Open(Box));

        Assert.Equal(0, app.Ruby.Quantity);
    }

    /// <summary>
    /// Without an owned chest there is no saved list at all. With one the list exists, but the
    /// purchase adds nothing to it, and a chest owned before must not pass for the delivery.
    /// </summary>
    [Theory]
    [InlineData(0, "DATA NOT FOUND: chests")]
    [InlineData(1, "The purchase delivered no product")]
    public void An_online_purchase_that_brings_no_chest_costs_nothing(int owned, string reason)
    {
        app.Coins = 10;
        ChestController.UnlockClosed(Box, owned);

        Assert.Equal(reason, app.Refusal(ChestControllerOnline.Buy(Box, CURRENCY.COINS)));
        Assert.Equal(10, app.Coins);
    }

    [Fact]
    public void The_online_variant_hands_out_the_chests_of_the_slots()
    {
        Assert.Equal("DATA NOT FOUND: chests", app.Refusal(ChestControllerOnline.GetMine()));
        ChestController.UnlockClosed(Box, 2);
        app.Restart();

        var listed = app.Value(ChestControllerOnline.GetMine());

        Assert.Equal(2, listed.Count);
        // The online list holds the very objects of the slots, so a change made through one is
        // seen through the other.
        Assert.Same(Mine[1], listed[1]);
    }
}
