namespace Vinehop.Sdk;

/// <summary>The full-screen house ad. The game stands still under it.</summary>
public sealed class HouseAd : Component
{
    /// <summary>Real seconds to watch for the reward.</summary>
    public float duration = 5;

    /// <summary>Shown until the ad has been watched.</summary>
    public SceneObject countdown = null!;

    public Label secondsLabel = null!;
    public Image progress = null!;

    /// <summary>Shown from then on.</summary>
    public SceneObject earned = null!;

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
        secondsLeft = rewarded ? duration : 0;
        countdown.SetActive(rewarded);
        earned.SetActive(false);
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
        if (secondsLeft <= 0) return;

        secondsLeft -= Time.RealDelta;
        ShowProgress();
        if (secondsLeft > 0) return;

        IsWatched = true;
        countdown.SetActive(false);
        earned.SetActive(true);
        Watched?.Invoke();
    }

    private void ShowProgress()
    {
        progress.FillAmount = 1 - secondsLeft / duration;
        var seconds = (int)MathF.Ceiling(secondsLeft);
        if (seconds == secondsShown) return;

        secondsShown = seconds;
        secondsLabel.Text = seconds.ToString();
    }
}
