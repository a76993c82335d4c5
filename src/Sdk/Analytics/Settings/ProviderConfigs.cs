/*
 * Gives each analytics provider its own sealed settings type, which AnalyticsProviderConfig finds
 * as a subclass of AnalyticsConfigTemplate. Each constructor takes no arguments and passes a fixed
 * name and flags to the base, so a default entry can be built from the type alone. A flag that is
 * not passed starts false.
 */
namespace Vinehop.Sdk;

public sealed class AdjustAnalyticsConfig() : AnalyticsConfigTemplate(ProvidersNaming.ADJUST)
{
    public bool ForProduction;
    public string? AdjustAppTokenIOS;
    public string? AdjustAppTokenAndroid;
}

public sealed class AmplitudeAnalyticsConfig() : AnalyticsConfigTemplate(ProvidersNaming.AMPLITUDE, gamePlay: true)
{
    public string? amplitudeApiKey;
}

public sealed class FacebookAnalyticsConfig()
    : AnalyticsConfigTemplate(ProvidersNaming.FACEBOOK, gamePlay: true, linkToMenu: "Facebook/Edit Settings");

public sealed class FirebaseAnalyticsConfig() : AnalyticsConfigTemplate("Firebase");

public sealed class GameAnalyticsConfig()
    : AnalyticsConfigTemplate(ProvidersNaming.GAME_ANALYTICS, gamePlay: true, linkToMenu: "Window/GameAnalytics/Select Settings");

public sealed class TenjinAnalyticsConfig() : AnalyticsConfigTemplate("Tenjin");

public sealed class WebGLAnalyticsConfig() : AnalyticsConfigTemplate("WebGL");

public sealed class EditorAnalyticsProviderConfiguration() : AnalyticsConfigTemplate(ProvidersNaming.EDITOR)
{
    /// <summary>
    /// Writes the inherited field, since the base exposes UseForUA without a setter.
    /// </summary>
    public void SetUA(bool value) => useForUA = value;

    public void SetGamePlay(bool value) => useForGamePlay = value;
}

/// <summary>
/// GoogleKorvalytics.Init matches on this type, so a null or different config leaves its logging
/// off.
/// </summary>
public sealed class GoogleKorvalyticsConfig() : AnalyticsConfigTemplate(ProvidersNaming.G_KORVALYTICS, gamePlay: true, ua: true)
{
    /// <summary>Logs every batch and session change.</summary>
    public bool debugLogEvents;
}
