using Korvex.Services.MetaGame.Shop;

namespace Korvex.Services.MetaGame.Money.Orvel;

/// <summary>A debug control that credits or debits the amount typed into it.</summary>
public class WalletModifierComponent : Component
{
    public Label? CurrencyName;
    public TextInput? InputField;
    public Button? AddButton;
    public CURRENCY Currency;

    protected override void OnStart()
    {
        if (CurrencyName.Exists()) CurrencyName.Text = Currency.ToString();
        if (AddButton.Exists()) AddButton.OnClick.AddListener(ApplyTypedAmount);
    }

    private void ApplyTypedAmount()
    {
        if (!InputField.Exists() || !int.TryParse(InputField.Text, out int amount)) return;

        if (amount > 0) MoneyController.Earn(Currency, amount);
        else if (amount < 0) MoneyController.Pay(Currency, -amount);
    }
}
