using Korvex.Services.MetaGame.Shop;

namespace Korvex.Services.MetaGame.Money.Orvel;

/// <summary>Shows an amount of one currency with its name, logo and colours.</summary>
public class AmountCurrencyComponent : Component
{
    public List<CurrencySetting> CurrencySettings = [];
    public bool ShowName;
    public Color CustomColor;
    public bool AmountUseCustomColor;
    public Label? CurrencyAmount;
    public bool NameUseCustomColor;
    public Label? CurrencyName;
    public bool LogoUseCustomColor;
    public Image? CurrencyLogo;
    public CURRENCY Currency;

    protected override void OnStart()
    {
        if (CurrencyName.Exists()) CurrencyName.SceneObject.SetActive(ShowName);

        var setting = CurrencySettings.Find(candidate => candidate.Currency == Currency);
        if (CurrencyLogo.Exists() && setting is not null) CurrencyLogo.Sprite = setting.Logo;
        Tint(CurrencyAmount, AmountUseCustomColor);
        Tint(CurrencyName, NameUseCustomColor);
        Tint(CurrencyLogo, LogoUseCustomColor);

        void Tint(Vinehop.Engine.Graphic? graphic, bool useCustomColor)
        {
            if (graphic.Exists()) graphic.Color = useCustomColor ? CustomColor : setting?.BaseColor ?? graphic.Color;
        }
    }
}
