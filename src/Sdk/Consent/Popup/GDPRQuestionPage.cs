namespace Korvex.Services.ExternalServices.GDPR;

/// <summary>A page that stores answers. Each toggle names the target it answers.</summary>
public abstract class GDPRQuestionPage : GDPRPopUpPage
{
    public ToggleButton YearOldToggle = null!;
    public ToggleButton AgreeToggle = null!;
    public ToggleButton AdsToggle = null!;
    public ToggleButton AnalyticsToggle = null!;

    protected void AnswerAll(bool ads, bool analytics)
    {
        Answer(YearOldToggle, true);
        Answer(AgreeToggle, true);
        Answer(AdsToggle, ads);
        Answer(AnalyticsToggle, analytics);
    }
}
