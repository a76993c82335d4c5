using Korvex.Services.MetaGame.Shop;

namespace Korvex.Services.MetaGame.Money.Orvel;

/// <summary>The look of one currency.</summary>
[Authored]
public class CurrencySetting
{
    public CURRENCY Currency;
    public Color BaseColor;
    public Sprite? Logo;
}
