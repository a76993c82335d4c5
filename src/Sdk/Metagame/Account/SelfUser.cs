using System.Globalization;
using Korvex.Libs.JSON;
using Korvex.Services.MetaGame.Money;
using Korvex.Services.MetaGame.Shop;
using Korvex.Tools.Extensions;
using Pellux.KorvexSDK.Services.MetaGame.Shop.Model;

namespace Korvex.Services.MetaGame;

/// <summary>The player's own profile: the public fields, the wallets and the daily check-in streak.</summary>
public class SelfUser : User
{
    public SelfUser() { }

    public SelfUser(string id) => Id = id;

    public SelfUser(JSONObject json) : base(json) { }

    public int NbFriends { get; set; }
    public bool IsAnonymous { get; set; }

    public Dictionary<CURRENCY, Wallet> Wallets { get; } =
        CURRENCY_METHODS.InRecordOrder.ToArray().ToDictionary(currency => currency, currency => new Wallet(currency, 0));

    /// <summary>The currencies whose balance the record was read with; the others are only 0 by default.</summary>
    private readonly HashSet<CURRENCY> readBalances = [];

    public string? Language { get; set; }
    public bool HardLanguage { get; set; }
    public int NotificationUnseen { get; set; }

    /// <summary>The local date on which the current streak began; the earliest date when there is none.</summary>
    public DateTime DailyRewardStrikeStart { get; private set; }

    /// <summary>The local date of the last check-in; the earliest date when there is none.</summary>
    public DateTime LastCheckin { get; private set; }

    public int MaxStrike { get; private set; }

    /// <summary>Credits or debits a wallet and saves; answers the new balance.</summary>
    public int AddToWallet(CURRENCY currency, int amount) => Saved(WalletOf(currency).AddAmount(amount));

    public int SetWalletBalance(CURRENCY currency, int amount) => Saved(WalletOf(currency).SetBalance(amount));

    public WalletView GetWallet(CURRENCY currency) => WalletOf(currency).GetView();

    public Dictionary<CURRENCY, WalletView> GetWallets() => Wallets.Keys.ToDictionary(currency => currency, GetWallet);

    /// <summary>The caller saves.</summary>
    public DateTime SetDailyRewardStrikeStart(DateTime date) => DailyRewardStrikeStart = date;

    /// <summary>The caller saves.</summary>
    public DateTime SetLastCheckIn(DateTime date) => LastCheckin = date;

    public override void Init(JSONObject json)
    {
        base.Init(json);
        NbFriends = json["friendship_friends"].AsInt;
        IsAnonymous = json["isAnonymous"].AsBool;
        foreach (var (currency, wallet) in Wallets)
        {
            if (!json.TryGetAmount(currency, out int balance)) continue;

            wallet.SetBalance(balance);
            readBalances.Add(currency);
        }

        Language = json["language"];
        HardLanguage = json["hard_language"].AsBool;
        NotificationUnseen = json["not_seen"].AsInt;
        DailyRewardStrikeStart = ReadDate(json["daily_reward_strike_start"]);
        LastCheckin = ReadDate(json["last_checkin"]);
        MaxStrike = json["max_strike"].AsInt;
    }

    public override JSONObject ToJSON()
    {
        var json = base.ToJSON().Accumulate("friendship_friends", NbFriends).Accumulate("isAnonymous", IsAnonymous);
        foreach (var (currency, wallet) in Wallets) json.Add(currency.GetString(), wallet.Amount);
        return json
            .Accumulate("language", Language)
            .Accumulate("hard_language", HardLanguage)
            .Accumulate("not_seen", NotificationUnseen)
            .Accumulate("daily_reward_strike_start", DailyRewardStrikeStart.ToString(CultureInfo.InvariantCulture))
            .Accumulate("last_checkin", LastCheckin.ToString(CultureInfo.InvariantCulture))
            .Accumulate("max_strike", MaxStrike);
    }

    /// <summary>Takes over everything but the streak, which only this device keeps, and saves.</summary>
    public override bool Update(JSONBasedClass? other)
    {
        if (other is not SelfUser source) return false;

        NbFriends = source.NbFriends;
        IsAnonymous = source.IsAnonymous;
        Language = source.Language ?? Language;
        HardLanguage = source.HardLanguage;
        NotificationUnseen = source.NotificationUnseen;
        foreach (var currency in source.readBalances) WalletOf(currency).SetBalance(source.Wallets[currency].Amount);
        return Update(source, doSave: true);
    }

    private static DateTime ReadDate(JSONNode text) =>
        DateTime.TryParse(text.Value, CultureInfo.InvariantCulture, out var date) ? date : DateTime.MinValue;

    private Wallet WalletOf(CURRENCY currency) =>
        Wallets.GetValueOrDefault(currency) ?? throw new ArgumentException($"There is no wallet for {currency}");

    private int Saved(int balance)
    {
        Save();
        return balance;
    }
}
