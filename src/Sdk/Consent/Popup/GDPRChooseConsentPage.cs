using static Korvex.Services.ExternalServices.GDPR.GDPREvents;
using static Korvex.Services.ExternalServices.GDPR.KorvexGDPRProvider;

namespace Korvex.Services.ExternalServices.GDPR;

/// <summary>Lets the player answer for ads and for analytics separately.</summary>
public sealed class GDPRChooseConsentPage : GDPRQuestionPage
{
    /// <summary>Leaves without saving, so it is offered only once there are answers to fall back on.</summary>
    public SceneObject BackButton = null!;

    public override STATE Init(KorvexGDPRPopUp popupManager)
    {
        BackButton.SetActive(!GDPRManager.Instance.IsGDPRNeeded);
        return base.Init(popupManager);
    }

    public override void Show()
    {
        base.Show();
        BackButton.SetActive(!GDPRManager.Instance.IsGDPRNeeded);
        ShowStoredAnswer(AdsToggle);
        ShowStoredAnswer(AnalyticsToggle);
    }

    public override void MainClick()
    {
        AnswerAll(AdsToggle.IsEnabled, AnalyticsToggle.IsEnabled);
        if (AdsToggle.IsEnabled && AnalyticsToggle.IsEnabled)
        {
            BackButton.SetActive(true);
            base.MainClick();
        }
        else
        {
            PopupManager.SwitchPage(STATE.SURE);
        }
    }

    /// <summary>Leaves without saving or, while the first question is still unanswered, returns to it.</summary>
    public void GoBack() => PopupManager.SwitchPage(BackButton.ActiveSelf ? SecondClickState : STATE.FIRST_OPEN);

    private static void ShowStoredAnswer(ToggleButton toggle)
    {
        var answer = GDPRManager.Instance.GetUserConsent(toggle.id);
        if (answer != CONSENT_TYPE.UNKNOWN) toggle.SetStatus(answer == CONSENT_TYPE.ACCEPTED);
    }
}
