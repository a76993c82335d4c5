using Korvex.Libs.JSON;
using Korvex.Services.MetaGame.Shop;
using Korvex.Tools.Extensions;
using Pellux.KorvexSDK.Services.MetaGame.Shop.Model;

namespace Korvex.Services.MetaGame.Money;

/// <summary>One movement of money. It is read in the backend's form and written in the app's, and the two differ.</summary>
public class Transaction : JSONBasedClass
{
    public Transaction() { }

    public Transaction(JSONObject json) => Init(json);

    public Transaction(CURRENCY currency, int amount, TransactionSource source)
    {
        Currency = currency;
        Amount = amount;
        TransactionSource = source;
        Date = Time.Clock.GetLocalNow().DateTime;
    }

    public CURRENCY Currency { get; set; }

    /// <summary>The wallet's balance afterwards, as the backend reports it.</summary>
    public int Balance { get; set; }

    /// <summary>Whether the backend's answer held a balance at all; one without says nothing of the wallet.</summary>
    public bool HasBalance { get; private set; }

    public int Amount { get; set; }
    public TransactionSource TransactionSource { get; set; }
    public DateTime Date { get; set; }

    public override void Init(JSONObject json)
    {
        foreach (var currency in CURRENCY_METHODS.InRecordOrder)
        {
            if (!json.TryGetAmount(currency, out int balance)) continue;

            (Currency, Balance, HasBalance) = (currency, balance, true);
            break;
        }

        if (json["coins_transaction"] is not JSONObject details) return;

        Amount = details["amout"].AsInt; // Spelled so by the backend.
        TransactionSource = (TransactionSource)details["source"].AsInt;
        Date = new DateTime(Math.Clamp((long)details["date"].AsDouble, 0, DateTime.MaxValue.Ticks));
    }

    public override JSONObject ToJSON()
    {
        var details = new JSONObject
        {
            { "amount", Amount },
            { "source", (int)TransactionSource },
            { "date", Math.Truncate((Date - DateTime.UnixEpoch).TotalSeconds) },
        };
        var json = new JSONObject { { "coin_transactions", details } };
        if (CURRENCY_METHODS.InRecordOrder.Contains(Currency)) json.Add(Currency.GetString(), Balance);
        return json;
    }
}
