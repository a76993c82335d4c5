namespace Vinehop.Sdk;

/// <summary>The names by which senders and settings refer to providers.</summary>
public static class ProvidersNaming
{
    public const string ADJUST = "Adjust";
    public const string AMPLITUDE = "Amplitude";
    public const string EDITOR = "Editor";
    public const string FACEBOOK = "Facebook";
    public const string GAME_ANALYTICS = "GameAnalytics";
    public const string G_KORVALYTICS = "GoogleKorvalytics";
}
