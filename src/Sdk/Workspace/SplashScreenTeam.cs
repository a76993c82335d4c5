namespace Korvex.Services.GamingCloud;

/// <summary>The splash screen of a build team. The paths are given relative to the folder of splash images.</summary>
public sealed class SplashScreenTeam(string portraitPath, string landscapePath, Color backgroundColor)
{
    public static SplashScreenTeam Korvex => App.State<Rows>().Publisher;

    public static SplashScreenTeam Default => App.State<Rows>().Fallback;

    public string PortraitPath { get; set; } = BuildSettings.Instance.SplashScreenFolder + portraitPath;

    public string LandscapePath { get; set; } = BuildSettings.Instance.SplashScreenFolder + landscapePath;

    public Color BackgroundColor { get; set; } = backgroundColor;

    internal static SplashScreenTeam OnBlack(string image) => new(image, image, Color.Black);

    private sealed class Rows
    {
        public readonly SplashScreenTeam Publisher = OnBlack("Korvex.png");
        public readonly SplashScreenTeam Fallback = OnBlack("default_splashscreen.png");
    }
}
