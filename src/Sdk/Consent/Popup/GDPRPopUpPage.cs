/*
 * Base for the popup's pages: Init gives a page its popup and returns the state to register it
 * under, and must run before Show or a click, which both use that popup. Show and Hide switch the
 * page's scene object, and the two click methods ask the popup to move to the state set on the
 * page.
 */
using static Korvex.Services.ExternalServices.GDPR.GDPREvents;
using static Korvex.Services.ExternalServices.GDPR.KorvexGDPRProvider;

namespace Korvex.Services.ExternalServices.GDPR;

/// <summary>The page of one popup state, with two buttons that lead to other states.</summary>
public class GDPRPopUpPage : Component
{
    public bool needBackground = true;
    public STATE PageState;
    public STATE MainClickState;
    public STATE SecondClickState;

    protected KorvexGDPRPopUp PopupManager { get; private set; } = null!;

    /// <returns>The state that this page shows.</returns>
    public virtual STATE Init(KorvexGDPRPopUp popupManager)
    {
        PopupManager = popupManager;
        return PageState;
    }

    public virtual void Show()
    {
        SceneObject.SetActive(true);
        PopupManager.SetBackgroundStatus(needBackground);
    }

    public virtual void Hide() => SceneObject.SetActive(false);

    public virtual void MainClick() => PopupManager.SwitchPage(MainClickState);

    public virtual void SecondaryClick() => PopupManager.SwitchPage(SecondClickState);

    /// <summary>
    /// Nothing is stored here: the popup raises its consent event with the toggle's target, and its
    /// subscribers handle the answer.
    /// </summary>
    protected void Answer(ToggleButton toggle, bool accepted) =>
        PopupManager.SetUserConsentValue(toggle.id, accepted ? CONSENT_TYPE.ACCEPTED : CONSENT_TYPE.DENIED);
}
