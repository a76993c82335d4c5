namespace Korvex.Services.ExternalServices.GDPR;

/// <summary>
/// A page whose main button accepts everything. Accepting is possible only while the player has ticked both the age box
/// and the privacy-policy box, which start unticked: a box ticked for the player would be no answer of theirs.
/// </summary>
public class GDPRFirstSurePage : GDPRQuestionPage
{
    public Button AcceptButton = null!;

    private bool IsConfirmed => YearOldToggle.IsEnabled && AgreeToggle.IsEnabled;

    public override void Show()
    {
        base.Show();
        Watch(YearOldToggle);
        Watch(AgreeToggle);
        UpdateAcceptButton(true);
    }

    public override void MainClick()
    {
        if (!IsConfirmed) return;

        AnswerAll(ads: true, analytics: true);
        base.MainClick();
    }

    /// <summary>Refuses ads and analytics and moves on just as accepting does, so that neither answer takes longer.</summary>
    public void DeclineClick()
    {
        Answer(AdsToggle, false);
        Answer(AnalyticsToggle, false);
        base.MainClick();
    }

    private void Watch(ToggleButton toggle)
    {
        toggle.OnChangedValue -= UpdateAcceptButton;
        toggle.OnChangedValue += UpdateAcceptButton;
    }

    private void UpdateAcceptButton(bool value) => AcceptButton.Interactable = IsConfirmed;
}
