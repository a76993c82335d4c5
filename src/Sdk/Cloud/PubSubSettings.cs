namespace Vinehop.Sdk;

/// <summary>Where the cloud transport publishes, and as whom.</summary>
public sealed class PubSubSettings : Asset
{
    public const string ResourcePath = "Analytics/PubSubSettings";

    public string ServiceAccountEmail { get; set; } = "";

    /// <summary>Opens the service account's PKCS#12 key file.</summary>
    public string KeyPassword { get; set; } = "";

    public string Scope { get; set; } = "https://cloud.korvex.invalid/auth/pubsub";
    public string TokenEndpoint { get; set; } = "https://cloud.korvex.invalid/oauth2/v4/token";

    /// <summary>Scheme and host of the publish endpoint.</summary>
    public string PublishHost { get; set; } = "https://pubsub.korvex.invalid";
}
