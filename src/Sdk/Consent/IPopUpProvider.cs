namespace Korvex.Services.ExternalServices.GDPR;

/// <summary>Shows the consent popup for the consent service and reports what the player does with it.</summary>
public interface IPopUpProvider
{
    event GDPRPopUpShownDelegate? OnPopUpShown;

    event GDPROnPopUpClosedDelegate? OnPopUpClosed;

    event GDPRProviderConsentChangedDelegate? OnProviderChangedConsent;

    string Name { get; }

    void ShowInitPopUp(string location);

    void ReShowPopUp(string location);
}
