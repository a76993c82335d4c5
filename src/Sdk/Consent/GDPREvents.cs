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

    /// <summary>Reports an acceptance. A refusal is never reported: that would tell the refused party about it.</summary>
    public static void ConsentChange(GDPRManager.CONSENT_TARGET consentKey, CONSENT_TYPE value)
    {
        if (value != CONSENT_TYPE.ACCEPTED) return;

        AnalyticsCenter.SendDetailEvent($"set consent GDPR {consentKey}", 1, new() { ["consent"] = value.ToString() });
        AnalyticsCenter.SetUserProperty($"gdpr consent {consentKey}", value.ToString());
    }
}
