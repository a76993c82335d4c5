namespace Vinehop.Sdk;

/// <summary>Passes events to the game-analytics SDK as design events, which have no parameters.</summary>
public sealed class GameAnalyticsProvider : VendorProvider<GameAnalyticsConfig>
{
    public override string Name => ProvidersNaming.GAME_ANALYTICS;

    public override bool IsReady => true;

    private static IDesignAnalytics Sdk => Platform.Get<IDesignAnalytics>();

    public override void SendEvent(string key, float value, Dictionary<string, object?>? parameters) =>
        Sdk.SendDesignEvent(key, value);

    protected override void StartSdk(GameAnalyticsConfig settings) => Sdk.Initialize(CreateHost());
}
