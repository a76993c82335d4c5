using Korvex.Services.DevTools;
using Korvex.Services.DevTools.Cache;
using Korvex.Services.DevTools.Event;
using Korvex.Services.MetaGame.Shop;
using Korvex.Tools.Extensions;
using Pellux.KorvexSDK.Services.MetaGame.Shop.Model;

namespace Korvex.Services.MetaGame.Money;

/// <summary>The player's wallets. A change is saved and announced at once; the backend hears of it afterwards.</summary>
public static class MoneyController
{
    /// <summary>The event that carries a currency's new <see cref="WalletView"/> after every change.</summary>
    public static string WalletChangedEvent(CURRENCY currency) => $"{currency}WalletChanged";

    /// <summary>Credits a wallet (a negative amount debits) without telling the backend.</summary>
    public static Promise<WalletView> MockEarning(CURRENCY currency, int amount) =>
        Change(currency, profile => profile.AddToWallet(currency, amount));

    /// <summary>Debits a wallet without telling the backend. A negative payment is refused.</summary>
    public static Promise<WalletView> MockPayment(CURRENCY currency, int amount) =>
        amount < 0 ? Refusal.Of<WalletView>(Amounts.Negative) : MockEarning(currency, -amount);

    public static Promise<WalletView> Earn(CURRENCY currency, int amount, TransactionSource cause = TransactionSource.NONE) =>
        MockEarning(currency, amount).Then(wallet => Reported("/money_transaction/earn", wallet, amount, cause));

    public static Promise<WalletView> Pay(CURRENCY currency, int amount, TransactionSource cause = TransactionSource.NONE) =>
        MockPayment(currency, amount).Then(wallet => Reported("/money_transaction/pay", wallet, amount, cause));

    public static Promise<WalletView> SetWalletBalance(CURRENCY currency, int balance) =>
        Change(currency, profile => profile.SetWalletBalance(currency, balance));

    public static Promise<WalletView> GetWallet(CURRENCY currency) =>
        Account.GetProfile().Then(profile => profile.GetWallet(currency));

    public static Promise<Dictionary<CURRENCY, WalletView>> GetWallets() =>
        Account.GetProfile().Then(profile => profile.GetWallets());

    private static Promise<WalletView> Change(CURRENCY currency, Action<SelfUser> change) =>
        Account.GetProfile().Then(profile =>
        {
            change(profile);
            var wallet = profile.GetWallet(currency);
            Announce(wallet);
            return wallet;
        });

    private static void Announce(WalletView wallet)
    {
        try
        {
            EventDispatcher.Trigger(WalletChangedEvent(wallet.Currency), wallet);
        }
        catch (Exception error)
        {
            // The money has moved, so a listener's failure must not make a payment look refused.
            PlatformLog.Exception(error);
        }
    }

    private static WalletView Reported(string route, WalletView wallet, int amount, TransactionSource cause)
    {
        double timestamp = DataCache.GetTimeStamp();
        string amountKey;
        try
        {
            amountKey = Encryption.Encrypt(amount, timestamp);
        }
        catch (Exception error)
        {
            // The change is saved already: a report that cannot be made must not make it look refused.
            PlatformLog.Error($"{route} of {amount} {wallet.Currency} is not reported: {error.Message}");
            return wallet;
        }

        var report = new JSONObject
        {
            { "amount", amount },
            { "source", (int)cause },
            { "timestamp", timestamp },
            { "amountKey", amountKey },
            { "currency", wallet.Currency.GetString() },
        };
        Backend.Report<Transaction>(route, "transaction", report, answer => TakeBalance(wallet.Currency, answer));
        return wallet;
    }

    /// <summary>Takes the backend's word on a balance, but only on the one that its answer gives.</summary>
    private static void TakeBalance(CURRENCY currency, Transaction answer)
    {
        if (answer is { HasBalance: true } && answer.Currency == currency) SetWalletBalance(currency, answer.Balance);
    }
}
