namespace Korvex.Services.ExternalServices.GDPR;

/// <summary>A reminder shown over the game, which dismisses itself when it is ignored.</summary>
public sealed class GDPRNotificationPage : GDPRPopUpPage
{
    public float secondsShown = 5;

    private float secondsLeft;

    protected override void OnEnable() => secondsLeft = secondsShown;

    protected override void OnUpdate()
    {
        secondsLeft -= Time.RealDelta;
        if (secondsLeft <= 0) SecondaryClick();
    }
}
