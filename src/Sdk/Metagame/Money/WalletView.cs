using Korvex.Services.MetaGame.Shop;

namespace Korvex.Services.MetaGame.Money;

/// <summary>A wallet's balance at one moment.</summary>
public sealed record WalletView(CURRENCY Currency, int Amount);
