using static Korvex.Services.ExternalServices.GDPR.GDPREvents;
using static Korvex.Services.ExternalServices.GDPR.KorvexGDPRProvider;

namespace Korvex.Services.ExternalServices.GDPR;

/// <summary>
/// Lets the player answer for ads and for analytics separately, showing the answers stored. Turning either on needs the age
/// and privacy-policy boxes ticked; turning both off needs nothing.
/// </summary>
public sealed class GDPRChooseConsentPage : GDPRQuestionPage
{
    /// <summary>Leaves without saving, so it is offered only once there are answers to fall back on.</summary>
    public SceneObject BackButton = null!;

    public Button SaveButton = null!;

    private ToggleButton[] Toggles => [YearOldToggle, AgreeToggle, AdsToggle, AnalyticsToggle];

    private bool IsConfirmed => YearOldToggle.IsEnabled && AgreeToggle.IsEnabled;

    private bool AcceptsAny => AdsToggle.IsEnabled || AnalyticsToggle.IsEnabled;

    public override STATE Init(KorvexGDPRPopUp popupManager)
    {
        BackButton.SetActive(!GDPRManager.Instance.IsGDPRNeeded);
        foreach (var toggle in Toggles) toggle.OnChangedValue += UpdateSaveButton;
        return base.Init(popupManager);
    }

    public override void Show()
    {
        base.Show();
        BackButton.SetActive(!GDPRManager.Instance.IsGDPRNeeded);
        YearOldToggle.SetStatus(StoredAnswer(YearOldToggle) == CONSENT_TYPE.ACCEPTED);
        AgreeToggle.SetStatus(StoredAnswer(AgreeToggle) == CONSENT_TYPE.ACCEPTED);
        ShowStoredAnswer(AdsToggle);
        ShowStoredAnswer(AnalyticsToggle);
        UpdateSaveButton(true);
    }

    public override void MainClick()
    {
        if (AcceptsAny && !IsConfirmed) return;

        // A withdrawal of analytics comes first, or the acceptances saved with it would be reported as it is made.
        if (!AnalyticsToggle.IsEnabled) Answer(AnalyticsToggle, false);
        AnswerBox(YearOldToggle);
        AnswerBox(AgreeToggle);
        Answer(AdsToggle, AdsToggle.IsEnabled);
        Answer(AnalyticsToggle, AnalyticsToggle.IsEnabled);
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

    /// <summary>The player's own answer: outside Europe a question never asked reads as yes, which no box may show.</summary>
    private static CONSENT_TYPE StoredAnswer(ToggleButton toggle) => GDPRManager.Instance.GetStoredConsent(toggle.id);

    private static void ShowStoredAnswer(ToggleButton toggle)
    {
        var answer = StoredAnswer(toggle);
        if (answer != CONSENT_TYPE.UNKNOWN) toggle.SetStatus(answer == CONSENT_TYPE.ACCEPTED);
    }

    /// <summary>A ticked box is stored; unticking one stored before takes it back. A box never ticked stores nothing.</summary>
    private void AnswerBox(ToggleButton box)
    {
        if (box.IsEnabled || StoredAnswer(box) != CONSENT_TYPE.UNKNOWN) Answer(box, box.IsEnabled);
    }

    private void UpdateSaveButton(bool value) => SaveButton.Interactable = !AcceptsAny || IsConfirmed;
}
