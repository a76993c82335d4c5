/*
 * Declares the signatures of the consent callbacks, which GDPRManager raises or handles.
 */
using static Korvex.Services.ExternalServices.GDPR.GDPREvents;
using static Korvex.Services.ExternalServices.GDPR.GDPRManager;

namespace Korvex.Services.ExternalServices.GDPR;

/// <summary>
/// Raised before the answer is cached; oldConsent is read before it is set.
/// </summary>
public delegate void GDPRConsentChangedDelegate(CONSENT_TARGET consentKey, CONSENT_TYPE oldConsent, CONSENT_TYPE newConsent);

public delegate void GDPRProviderConsentChangedDelegate(CONSENT_TARGET consentKey, CONSENT_TYPE consentType);

/// <summary>
/// Raised by Init, or by a close while Init's promise is pending.
/// </summary>
public delegate void GDPRInitializedDelegate();

public delegate void GDPRPopUpShownDelegate(string location, bool isForced, string provider);

public delegate void GDPROnPopUpClosedDelegate();
