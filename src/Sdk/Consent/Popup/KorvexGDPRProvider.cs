/*
 * Creates the consent popup when one is first asked for, keeps it for later calls and relays its
 * events to this provider's own subscribers. ShowInitPopUp opens it at the first question and
 * ReShowPopUp at the separate choices; both go through Show, which raises OnPopUpShown before it
 * switches the page.
 */
using Korvex.Services.UI.Logging;

namespace Korvex.Services.ExternalServices.GDPR;

/// <summary>Provides the game's own consent popup, made from its template on first need.</summary>
public sealed class KorvexGDPRProvider : IPopUpProvider
{
    private KorvexGDPRPopUp? _popupInstance;

    public event GDPRPopUpShownDelegate? OnPopUpShown;

    public event GDPROnPopUpClosedDelegate? OnPopUpClosed;

    public event GDPRProviderConsentChangedDelegate? OnProviderChangedConsent;

    public enum STATE
    {
        FIRST_OPEN,
        FIRST_OPEN_SURE,
        CONSENT_CHOICE,
        SURE,
        SURE_SURE,
        NOTIFICATION,

        /// <summary>Closed.</summary>
        NONE,

        /// <summary>Hidden without a close notice.</summary>
        ANYTHING,
    }

    public string Name => "KORVEX";

    public void ShowInitPopUp(string location) => Show(STATE.FIRST_OPEN, location, isForced: false);

    public void ReShowPopUp(string location) => Show(STATE.CONSENT_CHOICE, location, isForced: true);

    private void Show(STATE state, string location, bool isForced)
    {
        var popup = EnsurePopup();
        OnPopUpShown?.Invoke(location, isForced, Name);
        // On a new popup that starts in FIRST_OPEN, Init has already shown that page, so switching
        // to FIRST_OPEN changes nothing, while CONSENT_CHOICE replaces it.
        popup?.SwitchPage(state);
    }

    private KorvexGDPRPopUp? EnsurePopup()
    {
        if (_popupInstance.Exists()) return _popupInstance;

        if (GDPRConfig.Instance.PopUpPrefab is not { } template)
        {
            PelluxLog.LogError(PelluxLog.LogSource.GDPR, "No GDPR popup selected in the GDPRConfig!");
            return null;
        }

        _popupInstance = template.Instantiate();
        _popupInstance.SceneObject.KeepAcrossLoads();
        _popupInstance.Init();
        // The relays read this provider's events at the moment they fire, so subscribers that join
        // after the popup was made are reached too.
        _popupInstance.OnPopUpClosed += () => OnPopUpClosed?.Invoke();
        _popupInstance.OnProviderChangedConsent += (key, type) => OnProviderChangedConsent?.Invoke(key, type);
        return _popupInstance;
    }
}
