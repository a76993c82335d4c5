using Korvex.Services.GamingCloud;

namespace Korvex.Services.MetaGame.Chest;

/// <summary>An application's configuration of the module "chests".</summary>
internal sealed class ChestSettings(Application? app)
{
    private readonly JSONObject config =
        app.FindModule("chests") ?? throw new InvalidOperationException("The application has no configuration for chests");

    public int Slots => config["nbSlots"].AsInt;

    /// <summary>Milliseconds that one acceleration takes off a wait.</summary>
    public int Acceleration => config["acceleration"].AsInt;

    /// <summary>The selected application's settings; rejects when it has none.</summary>
    public static Promise<ChestSettings> Load() =>
        Promise.Resolved(ApplicationController.GetSelectedApplication()).Then(selected => new ChestSettings(selected));

    /// <summary>The premium currency that buys this much waiting.</summary>
    public double PriceOf(double milliseconds) => Math.Ceiling(milliseconds / config["timePerCurrency"].AsDouble);
}
