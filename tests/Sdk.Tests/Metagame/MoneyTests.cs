/*
 * Checks wallets through the static MoneyController: what is saved, what is refused, what is
 * announced and how damaged balances are read. Each test has its own app, and those about saving
 * restart it so that balances come from the stored account. The last test needs no wallet and
 * converts a Transaction from JSON and back.
 */
using Korvex.Services.DevTools;
using Korvex.Services.DevTools.Cache;
using Korvex.Services.DevTools.Event;
using Korvex.Services.MetaGame.Money;
using Korvex.Services.MetaGame.Shop;

namespace Vinehop.Sdk.Tests.Metagame;

public sealed class MoneyTests : IDisposable
{
    private readonly MetaApp app = new();

    public void Dispose() => app.Dispose();

    [Fact]
    public void Balances_outlive_a_restart_and_the_entrys_lifetime()
    {
        MoneyController.Earn(CURRENCY.COINS, 10);
        MoneyController.Earn(CURRENCY.SOFT, 3);
        app.Wait(TimeSpan.FromDays(9));
        app.Restart();
        // Paying exactly what is there is allowed, and the resulting zero must be saved like any
        // other balance.
        MoneyController.Pay(CURRENCY.COINS, 10);
        app.Restart();

        Assert.Equal([0, 0, 3], app.Value(MoneyController.GetWallets()).Values.Select(wallet => wallet.Amount));
    }

    /// <summary>
    /// The wallet holds 10. Earning -11 would leave -1, so it is refused in the words of a payment.
    /// Negating int.MinValue overflows to itself, so the sign must be checked before the amount is
    /// turned round. Earning int.MaxValue on top of 10 would overflow.
    /// </summary>
    [Theory]
    [InlineData(true, CURRENCY.COINS, 11, "You don't have enough COINS")]
    [InlineData(false, CURRENCY.COINS, -11, "You don't have enough COINS")]
    [InlineData(true, CURRENCY.COINS, -1, "Amount can not be less than 0")]
    [InlineData(true, CURRENCY.COINS, int.MinValue, "Amount can not be less than 0")]
    [InlineData(false, CURRENCY.COINS, int.MaxValue, "You can't hold that much COINS")]
    [InlineData(false, CURRENCY.NONE, 1, "There is no wallet for NONE")]
    public void A_refused_change_leaves_no_trace(bool pay, CURRENCY currency, int amount, string reason)
    {
        app.Coins = 10;
        using var listener = new ListenerRef();
        var announced = new List<WalletView>();
        // The event's name begins with the currency's. Listening starts after the balance was set,
        // so that change is not in the list.
        EventDispatcher.Listen<WalletView>(listener, "COINSWalletChanged", announced.Add);

        Assert.Equal(reason, app.Refusal(pay ? MoneyController.Pay(currency, amount) : MoneyController.Earn(currency, amount)));

        // Earning nothing is still announced. It is the single entry, with 10 coins, which shows
        // that the refused change neither altered nor announced anything.
        MoneyController.Earn(CURRENCY.COINS, 0);
        Assert.Equal([new WalletView(CURRENCY.COINS, 10)], announced);
    }

    [Fact]
    public void A_change_stands_when_its_report_cannot_be_made()
    {
        app.Coins = 10;
        // With these settings a transaction cannot be reported, which must cost a log line and not
        // the payment.
        EncryptionSettings.Instance = new();

        Assert.Equal(6, app.Value(MoneyController.Pay(CURRENCY.COINS, 4)).Amount);
        Assert.Equal(9, app.Value(MoneyController.Earn(CURRENCY.COINS, 3)).Amount);
        Assert.Collection(
            app.Lines(LogLevel.Error),
            line => Assert.StartsWith("/money_transaction/pay of 4 COINS is not reported: ", line),
            line => Assert.StartsWith("/money_transaction/earn of 3 COINS is not reported: ", line));
        app.Restart();
        Assert.Equal(9, app.Coins);
    }

    /// <summary>A balance that is no whole 32-bit number is damage: it must neither give money away nor stop earnings.</summary>
    [Theory]
    [InlineData("1e30", 0)]
    [InlineData("-1e30", 0)]
    [InlineData("2.5", 0)]
    [InlineData("-20", -20)]
    public void A_damaged_balance_gives_nothing_away_and_earnings_still_arrive(string saved, int read)
    {
        app.Coins = 7;
        string key = DataCache.GetCacheKey("UserAccount_LOCAL");
        // Matches the saved text exactly as written, without spaces. If it matched nothing, the
        // balance would stay 7 and the next check would fail.
        Preferences.SetString(key, Preferences.GetString(key)!.Replace("\"coins\":7", $"\"coins\":{saved}"));
        app.Restart();

        Assert.Equal(read, app.Coins);
        app.Value(MoneyController.Earn(CURRENCY.COINS, 8));
        // A debt is a whole number and is kept, so -20 and 8 make -12: earnings are accepted
        // although the result is still below zero.
        Assert.Equal(read + 8, app.Coins);
    }

    [Fact]
    public void A_transaction_is_read_in_one_form_and_written_in_another()
    {
        // The keys, "amout" included, are spelled as Transaction reads them; correcting them here
        // would break the test.
        var transaction = new Transaction(MetaApp.Json($$$"""
            {"soft_currency": 40, "coins_transaction": {"amout": 5, "source": 1, "date": {{{new DateTime(1970, 1, 2).Ticks}}}}}
            """));

        // The date goes in as ticks and comes out as seconds since 1970 began, so the second of
        // January is 86400.
        Assert.Equal("""{"coin_transactions":{"amount":5,"source":1,"date":86400},"soft_currency":40}""", transaction.ToString());
        Assert.Equal((true, CURRENCY.SOFT), (transaction.HasBalance, transaction.Currency));
        Assert.False(new Transaction(MetaApp.Json("""{"coins_transaction": {"amout": 5}}""")).HasBalance);
    }
}
