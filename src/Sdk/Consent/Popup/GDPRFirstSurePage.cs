namespace Korvex.Services.ExternalServices.GDPR;

/// <summary>A page whose main button accepts everything.</summary>
public class GDPRFirstSurePage : GDPRQuestionPage
{
    public override void MainClick()
    {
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
}
