/*
 * Pairs a way to start a headless game with a walk through its screens. Take starts a new game,
 * wraps it in a Tourist that saves into the given folder, and runs the walk on it. Within a walk
 * the order of steps matters, because each click or shot plays on from the state that the last one
 * left.
 */
using Vinehop.Sdk;

namespace Vinehop.Authoring;

/// <summary>A walk through some of the game's screens, on a fresh installation, that takes a picture of each.</summary>
internal sealed class ScreenTour(Func<HeadlessGame> start, Action<Tourist> walk)
{
    /// <summary>
    /// Tours that use Launch begin before the menu is up and wait for what they need, while the
    /// others act at once. The last two put in their own geolocation or device at launch, which
    /// their screens depend on.
    /// </summary>
    public static ScreenTour[] All { get; } =
    [
        new(() => HeadlessGame.Launch(), StartUp),
        new(() => new HeadlessGame(), Menus),
        new(() => new HeadlessGame(), FirstLevels),
        new(() => new HeadlessGame(), Skipping),
        new(() => new HeadlessGame(), LaterLevels),
        new(() => new HeadlessGame(), Race),
        new(() => new HeadlessGame(), Dialogs),
        new(() => HeadlessGame.Launch(services => services.Set<IGeolocation>(new TimeZoneGeolocation("Europe/Paris"))), Consent),
        new(() => HeadlessGame.Launch(services => services.Set<IDevice>(StaffDevice)), Staff),
    ];

    private static GameManager Hub => GameManager.Instance;

    private static VirtualDevice StaffDevice => new() { InstallMode = InstallMode.DeveloperBuild };

    public void Take(string folder)
    {
        // The game is disposed of even when the walk throws, as it does when a button is not
        // found.
        using var game = start();
        walk(new Tourist(game, folder));
    }

    private static void StartUp(Tourist tourist)
    {
        // The waits here are shorter than the default second, and the second one counts from the
        // moment the hub exists.
        tourist.Shoot("splash", after: 0.4);
        tourist.Game.PlayUntil(() => Hub.Exists());
        tourist.Shoot("loading", after: 0.6);
    }

    private static void Menus(Tourist tourist)
    {
        tourist.Shoot("menu");
        tourist.Click("SettingsButton").Shoot("menu-settings");
        tourist.Click("SkinsButton");
        // Tab names come from the enum, so a new skin type needs a button called after it with
        // "Tab" at the end. None has no tab and is left out.
        foreach (var page in Enum.GetValues<SkinType>().Where(type => type != SkinType.None))
            tourist.Click($"{page}Tab").Shoot($"skins-{page}".ToLowerInvariant());

        Hub.levelManager.SetLevel(GameMode.Normal, 42);
        // One past the last level stands for a finished mode: with 30 challenge levels this sets
        // 31. Both levels are set before Back, so that the menu shows them.
        Hub.levelManager.SetLevel(GameMode.Challenge, Hub.levelManager.nbChallengeLevels + 1);
        tourist.Click("Back").Shoot("menu-challenge-finished");
        GameCenterPopupManager.Instance!.Show();
        tourist.Shoot("scores");
    }

    private static void FirstLevels(Tourist tourist)
    {
        tourist.Game.Start(GameMode.Normal, 1);
        tourist.Shoot("level-hint", after: 0.2);
        tourist.Click("PauseButton").Shoot("pause");
        tourist.Click("ResumeButton").Finish().Shoot("level-cleared");
        tourist.ShootEndScreen("end-screen");
        tourist.Win(GameMode.Normal, 2).ShootEndScreen("skin-unlocked");
    }

    private static void Skipping(Tourist tourist)
    {
        var game = tourist.Game;
        game.Start(GameMode.Normal, 35);
        var figure = PlayerController.player!;
        // Ends only because a counted respawn raises deathCount. Waiting for canGrap lets each new
        // life begin before the next death.
        while (figure.deathCount < figure.nbOfDeathBeforeSkip)
        {
            figure.Respawn(countDeath: true);
            game.PlayUntil(() => figure.canGrap);
        }

        tourist.Shoot("skip-offer");
        tourist.Click("SkipButton").Shoot("ad", after: 2);
        // Taken six seconds after the click, since the shot before it already played two.
        tourist.Shoot("ad-watched", after: 4);
    }

    private static void LaterLevels(Tourist tourist)
    {
        var modes = Hub.modeManager.unlockModes;
        tourist.Win(GameMode.Challenge, 1).ShootEndScreen("end-screen-challenge");
        foreach (var mode in new[] { GameMode.Race, GameMode.Challenge })
        {
            // The menu has to be up before the popups are counted. Later is then clicked until
            // none is left to cover the picture.
            tourist.Win(GameMode.Normal, modes[mode].levelToUnlock).Game.PlayUntil(() => Hub.uiManager.mainMenuCanvas.ActiveSelf);
            while (SkinPopupManager.Instance!.list.Count > 0) tourist.Click("Later");
            tourist.Shoot($"menu-{mode}-unlocked".ToLowerInvariant());
        }
    }

    private static void Race(Tourist tourist)
    {
        Hub.uiManager.StartGame(GameMode.Race);
        tourist.Shoot("race-countdown");
        tourist.Game.Start(GameMode.Race, 1);
        float start = Time.Game;
        // Flies without timing error for a second and a half of game time, then stops in mid-run.
        // The shot that follows plays nothing more, so it catches the figure there.
        tourist.Game.Fly(timingError: 0, until: () => Time.Game > start + 1.5f);
        tourist.Shoot("race", after: 0);
        tourist.Finish().ShootEndScreen("race-results");
    }

    private static void Dialogs(Tourist tourist)
    {
        Hub.adsManagerOld.ShowRatePopup(force: true);
        tourist.Shoot("rating");
        // Each dialog is answered before the next one opens, so that pictures do not show two at
        // once.
        tourist.Click("Later");
        AndroidDialog.Create("A question", "This dialog takes a yes or a no.");
        tourist.Shoot("dialog-yes-no");
        tourist.Click("Yes");
        AndroidMessage.Create("A message", "This dialog only has to be read.");
        tourist.Shoot("dialog-message");
        tourist.Click("Ok");
        Hub.adsManagerOld.AdsTimePopup.SetActive(true);
        tourist.Shoot("ad-waiting");
    }

    private static void Consent(Tourist tourist)
    {
        tourist.Game.PlayUntil(() => Scenes.Find("Welcome") != null);
        tourist.Shoot("consent-welcome");
        // The buttons are clicked in the order in which the screens lead to one another. Back only
        // returns from the details, so five clicks give four pictures.
        foreach (string button in new[] { "Details", "Back", "Choose", "Save", "Effects" })
        {
            tourist.Click(button);
            if (button != "Back") tourist.Shoot($"consent-{button}".ToLowerInvariant());
        }

        tourist.Click("Done");
    }

    private static void Staff(Tourist tourist)
    {
        // Launch returns before the menu is there, and the log button is looked for only after
        // this wait.
        tourist.Game.WaitForMenu();
        tourist.Click("Button Log").Shoot("console-commands");
        tourist.Click("LogTab").Shoot("console-log");
    }
}
