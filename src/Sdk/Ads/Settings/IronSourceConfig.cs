namespace Korvex.Services.Monetization.Ads;

public sealed class IronSourceConfig() : AdsConfigTemplate("IronSource")
{
    public string? IosAppKey { get; init; }

    /// <summary>The key this build uses. Without it the network is not started.</summary>
    public string? AndroidAppKey { get; init; }

    /// <summary>Runs the network's integration check and turns its debug output on.</summary>
    public bool LogIntegrationValidator { get; init; }
}
