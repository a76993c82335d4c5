/*
 * Holds the consent settings, loaded from "GDPR/GDPRConfig" when State is created, or the defaults
 * without such an asset.
 */
namespace Korvex.Services.ExternalServices.GDPR;

/// <summary>The consent settings.</summary>
public sealed class GDPRConfig : Asset
{
    public const string filePath = "GDPR";
    public const string fileName = "GDPRConfig";

    /// <summary>
    /// When null, GDPRManager.Init doesn't wait for a close.
    /// </summary>
    public KorvexGDPRPopUp? PopUpPrefab;
    public string linkToPrivacy = "https://korvex.invalid/privacy";

    public static GDPRConfig Instance => App.State<State>().Instance;

    private sealed class State
    {
        public GDPRConfig Instance { get; } = Resources.Load<GDPRConfig>($"{filePath}/{fileName}") ?? new();
    }
}
