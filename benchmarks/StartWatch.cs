namespace Vinehop.Benchmarks;

/// <summary>Reports when the menu has been drawn and how much of the wait was on purpose, then quits.</summary>
internal sealed class StartWatch : Component
{
    private float splashTime;
    private float? loadingWait;
    private bool menuDrawn;

    protected override void OnLateUpdate()
    {
        if (Scenes.Active.BuildIndex == 0) splashTime = Time.Game;
        else loadingWait ??= Scenes.Find<SplashManager>()!.minDelay;

        if (menuDrawn)
        {
            Console.WriteLine(TrialRunner.Ready);
            Figures.Print("fixed_waits_ms", (splashTime + loadingWait!.Value) * 1000);
            App.Current.Quit();
        }

        menuDrawn = Playthrough.IsAtMenu;
    }
}
