/*
 * Boils the state of the running game down to one set of flags, so that tests can ask what a
 * player would see. Look takes the screens from the active canvases and the game mode, then adds
 * the figure's state, popups and ads that lie over them. Nothing is remembered between calls, so
 * each answer holds for the current frame only. The monkey chooses its acts by these flags, and
 * the watchdog checks them and gathers them up after each frame.
 */
using Korvex.Services.ExternalServices.GDPR;
using Vinehop.Engine.Diagnostics;
using Vinehop.Sdk;
using static Vinehop.LevelsManager;

namespace Vinehop.Game.Tests.WholeGame;

/// <summary>The screens, popups and states that a player can come upon.</summary>
[Flags]
internal enum Sights
{
    None = 0,
    Menu = 1 << 0,
    SkinScreen = 1 << 1,
    Level = 1 << 2,
    Challenge = 1 << 3,
    Race = 1 << 4,
    LevelResult = 1 << 5,
    RaceResult = 1 << 6,
    Swing = 1 << 7,
    Finish = 1 << 8,
    Pause = 1 << 9,
    Scores = 1 << 10,
    SkinUnlock = 1 << 11,
    Consent = 1 << 12,
    Rating = 1 << 13,
    Console = 1 << 14,
    SkipAd = 1 << 15,
    MedalAd = 1 << 16,
    SkinAd = 1 << 17,
    AdWait = 1 << 18,

    Play = Level | Challenge | Race,
    Screens = Menu | SkinScreen | Play | LevelResult | RaceResult,
    Ad = SkipAd | MedalAd | SkinAd,
    /// <summary>
    /// Bits 0 to 18, with AdWait the highest. A sight added at bit 19 needs a shift of 20 here, or
    /// the monkey test would not notice that no seed reached it.
    /// </summary>
    All = (1 << 19) - 1,
}

internal static class Looking
{
    extension(TestGame game)
    {
        public HouseAdNetwork Ads => (HouseAdNetwork)Platform.Get<IAdNetwork>();

        /// <summary>What is on the screen now; nothing while the game is loading.</summary>
        public Sights Look()
        {
            // Comes first because all that follows reads through the hub. FindTheMenu takes None
            // as a sign to wait, not to press back.
            if (!game.Hub.Exists()) return Sights.None;

            var screens = Screens(game.UI, game.Hub.levelManager.gameMode);
            // The kind of ad is inferred from the screen beneath it: one over the race result
            // counts as MedalAd, one over a level or the menu as SkipAd.
            var ad = screens.HasFlag(Sights.SkinScreen) ? Sights.SkinAd
                : screens.HasFlag(Sights.RaceResult) ? Sights.MedalAd
                : Sights.SkipAd;
            return screens
                | If(PlayerController.player is { IsHooked: true }, Sights.Swing)
                | If(PlayerController.player is { finished: true }, Sights.Finish)
                | If(game.UI.pauseCanvas.IsActive, Sights.Pause)
                | If(GameCenterPopupManager.Instance!.levelsScore.SceneObject.IsActive, Sights.Scores)
                | If(SkinPopupManager.Instance!.img.SceneObject.IsActive, Sights.SkinUnlock)
                | If(Scenes.Find<GDPRPopUpPage>() is not null, Sights.Consent)
                | If(Scenes.Find<WindowDialog>() != null, Sights.Rating)
                | If(DebugConsole.Instance is { IsOpen: true }, Sights.Console)
                | If(game.Ads.Showing != null, ad)
                | If(game.Hub.adsManagerOld.AdsTimePopup.IsActive, Sights.AdWait);
        }

        // One shared flag is enough: Sees(Sights.Play) is true in a race alone. Sees(Sights.None)
        // is always false.
        public bool Sees(Sights any) => (game.Look() & any) != 0;
    }

    /// <summary>
    /// Each canvas is tested by itself, so two active at once give two flags, which lets the
    /// watchdog catch screens that overlap.
    /// </summary>
    private static Sights Screens(UIManager ui, GameMode mode) =>
        If(ui.mainMenuCanvas.IsActive, Sights.Menu)
        | If(ui.shopCanvas.IsActive, Sights.SkinScreen)
        | If(ui.inGameCanvas.IsActive && mode == GameMode.Normal, Sights.Level)
        | If(ui.inGameCanvas.IsActive && mode == GameMode.Challenge, Sights.Challenge)
        | If(ui.inGameCanvas.IsActive && mode == GameMode.Race, Sights.Race)
        | If(ui.standardEndGameHolder.IsActive, Sights.LevelResult)
        | If(ui.raceEndGameHolder.IsActive, Sights.RaceResult);

    private static Sights If(bool shown, Sights sight) => shown ? sight : Sights.None;
}
