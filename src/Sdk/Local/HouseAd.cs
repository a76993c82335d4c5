/*
 * Runs one ad from Play, which freezes game time, to Close, which destroys the object and puts the
 * earlier time scale back. In between, updates take real time off secondsLeft until it runs out,
 * which sets IsWatched and raises Watched. Closing before that leaves IsWatched false.
 */
namespace Vinehop.Sdk;

/// <summary>The full-screen house ad. The game stands still under it.</summary>
public sealed class HouseAd : Component
{
    /// <summary>Real seconds to watch for the reward.</summary>
    public float Duration { get; set; } = 5;

    /// <summary>Shown until the ad has been watched.</summary>
    public SceneObject Countdown { get; set; } = null!;

    public Label SecondsLabel { get; set; } = null!;
    public Image Progress { get; set; } = null!;

    /// <summary>Shown from then on.</summary>
    public SceneObject Earned { get; set; } = null!;

    private float secondsLeft;
    private int secondsShown;
    private float gameTimeScale;

    public event Action? Watched;

    public event Action? Closed;

    public bool IsWatched { get; private set; }

    public void Play(bool rewarded)
    {
        gameTimeScale = Time.Scale;
        Time.Scale = 0;
        secondsLeft = rewarded ? Duration : 0;
        Countdown.SetActive(rewarded);
        Earned.SetActive(false);
        ShowProgress();
    }

    public void Close()
    {
        if (IsDestroyed) return;

        SceneObject.Destroy();
        Time.Scale = gameTimeScale;
        Closed?.Invoke();
    }

    protected override void OnUpdate()
    {
        // Zero from the start for an ad without a reward, so that one never raises Watched; after
        // a finished countdown this keeps the event from repeating.
        if (secondsLeft <= 0) return;

        secondsLeft -= Time.RealDelta;
        ShowProgress();
        if (secondsLeft > 0) return;

        IsWatched = true;
        Countdown.SetActive(false);
        Earned.SetActive(true);
        Watched?.Invoke();
    }

    private void ShowProgress()
    {
        Progress.FillAmount = 1 - secondsLeft / Duration;
        // Rounded up, so 2.1 seconds left reads 3, and 0 comes only at the end.
        var seconds = (int)MathF.Ceiling(secondsLeft);
        if (seconds == secondsShown) return;

        secondsShown = seconds;
        SecondsLabel.Text = seconds.ToString();
    }
}
