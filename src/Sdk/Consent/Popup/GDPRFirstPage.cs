namespace Korvex.Services.ExternalServices.GDPR;

/// <summary>The opening page: accepting is possible only while the age and agreement boxes are ticked.</summary>
public sealed class GDPRFirstPage : GDPRFirstSurePage
{
    public Button AcceptButton = null!;

    public override void Show()
    {
        base.Show();
        TickAndWatch(YearOldToggle);
        TickAndWatch(AgreeToggle);
        AcceptButton.Interactable = true;
    }

    private void TickAndWatch(ToggleButton toggle)
    {
        toggle.SetStatus(true);
        toggle.OnChangedValue -= UpdateAcceptButton;
        toggle.OnChangedValue += UpdateAcceptButton;
    }

    private void UpdateAcceptButton(bool value) => AcceptButton.Interactable = YearOldToggle.IsEnabled && AgreeToggle.IsEnabled;
}
