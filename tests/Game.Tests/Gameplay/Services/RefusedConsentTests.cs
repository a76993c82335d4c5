using Vinehop.Sdk;
using static Vinehop.LevelsManager;

namespace Vinehop.Game.Tests;

public class RefusedConsentTests
{
    private static readonly string[] vendorLogs = ["attribution.log", "social.log", "design.log"];

    /// <param name="laterZone">Where the game is started again: a refusal given in Europe holds outside it too.</param>
    [Theory]
    [InlineData("Europe/Paris")]
    [InlineData("America/Lima")]
    public void A_refusal_given_in_Europe_starts_and_sends_nothing_until_the_player_accepts_from_the_settings(string laterZone)
    {
        using var cloud = new LoopbackCloud();
        cloud.Host.Calendar.Zone = Zone("Europe/Paris");
        using var game = TestGame.AtMenu(host: cloud.Host);
        game.Click("Consent/Decline");
        cloud.Host.Calendar.Zone = Zone(laterZone);
        game.Restart();
        Assert.True(game.CanClick("SettingsButton"));
        PlayALevel(game);

        Assert.Equal([], vendorLogs.Where(name => File.Exists(LogPath(game, name))));
        Assert.Empty(cloud.Server.Requests);

        game.Click("SettingsButton");
        game.Click("PrivacyButton");
        foreach (string button in (string[])["Analytics/Switch", "Consent/Age", "Consent/Agree", "Consent/Save", "Consent/Done"])
            game.Click(button);
        game.AwaitFrozen(() => PubSubWrapper.IsReady);
        PlayALevel(game);
        game.AwaitFrozen(() => cloud.Events.Any(sent => sent["name"] == "game time"));

        Assert.Equal(
            ["launch", "activate", "initialize"],
            vendorLogs.Select(name => File.ReadLines(LogPath(game, name)).First().Split(' ')[1]));
        Assert.Contains(" start game = 1", File.ReadAllText(LogPath(game, "design.log")));

        // An answer given can be changed again wherever the game is started, an acceptance of everything too.
        game.Click("PrivacyButton");
        foreach (string button in (string[])["Ads/Switch", "Consent/Save"]) game.Click(button);
        game.Restart();
        game.Click("SettingsButton");
        Assert.True(game.CanClick("PrivacyButton"));
    }

    /// <summary>A kill while "No, thanks" saves its two answers leaves one unanswered, which is no outside Europe too.</summary>
    [Fact]
    public void A_refusal_cut_short_by_a_kill_starts_nothing_when_the_game_is_started_again_outside_Europe()
    {
        var host = new TestHost();
        host.Calendar.Zone = Zone("Europe/Paris");
        List<TestHost> moments;
        using (var game = TestGame.AtMenu(host: host)) moments = Harness.Kills.During(host, () => game.Click("Consent/Decline"));

        // The first moment comes before anything was saved, as if the player had never been asked.
        Assert.True(moments.Count > 2);
        foreach (var moment in moments.Skip(1))
        {
            moment.Calendar.Zone = Zone("America/Lima");
            using var game = TestGame.AtMenu(host: moment);
            PlayALevel(game);
            Assert.Equal([], vendorLogs.Where(name => File.Exists(LogPath(game, name))));
        }
    }

    private static TimeZoneInfo Zone(string id) => TimeZoneInfo.CreateCustomTimeZone(id, TimeSpan.Zero, id, id);

    private static void PlayALevel(TestGame game)
    {
        game.UI.StartGame(GameMode.Normal);
        game.WaitForFigure();
        game.Win();
        game.Play(6);
        game.DismissPrizes();
        game.Click("EndScreen/HomeButton");
    }

    private static string LogPath(TestGame game, string name) => Path.Combine(game.Host.DataFolder, "Analytics", name);
}
