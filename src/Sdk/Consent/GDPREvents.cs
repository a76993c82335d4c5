using Vinehop.Sdk;

namespace Korvex.Services.ExternalServices.GDPR;

/// <summary>Reports the consent flow to analytics.</summary>
public static class GDPREvents
{
    public enum CONSENT_TYPE
    {
        UNKNOWN,
        ACCEPTED,
        DENIED,
    }

    public static void PopUpShow(bool isCustom, string location) =>
        AnalyticsCenter.SendGamePlayEvent("show popup GDPR", 1, new() { ["custom"] = isCustom, ["location"] = location });

    public static void ConsentChange(GDPRManager.CONSENT_TARGET consentKey, CONSENT_TYPE value)
    {
        AnalyticsCenter.SendDetailEvent($"set consent GDPR {consentKey}", 1, new() { ["consent"] = value.ToString() });
        AnalyticsCenter.SetUserProperty($"gdpr consent {consentKey}", value.ToString());
    }
}
