using Korvex.Services.DevTools.Event;
using Korvex.Services.MetaGame.Shop;
using Korvex.Services.UI.Logging;

namespace Korvex.Services.MetaGame.Money.Orvel;

/// <summary>Keeps an <see cref="Orvel.AmountCurrencyComponent"/> showing one wallet's balance.</summary>
public class WalletComponent : ComponentListenerRef
{
    public CURRENCY Currency;
    public AmountCurrencyComponent? AmountCurrencyComponent;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (AmountCurrencyComponent.Exists()) AmountCurrencyComponent.Currency = Currency;
        Refresh();
        EventDispatcher.Listen<WalletView>(this, MoneyController.WalletChangedEvent(Currency), _ => Refresh());
    }

    private void Refresh()
    {
        var view = AmountCurrencyComponent;
        if (!view.Exists()) return;

        MoneyController.GetWallet(Currency).Then(wallet =>
        {
            if (view.CurrencyAmount.Exists()) view.CurrencyAmount.Text = wallet.Amount.ToString();
            if (view.CurrencyName.Exists()) view.CurrencyName.Text = wallet.Currency.ToString();
        }).Catch(error => PelluxLog.Log(error));
    }
}
