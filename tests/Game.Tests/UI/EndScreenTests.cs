/*
 * Checks the end screen and what a finished level sets off: the level line, the unlocking of
 * modes, prizes and the random offer. Tests reach it through Win, which forces the finish and
 * plays until the screen is up, so the level has already been raised when they look. What follows,
 * such as banners, popups and log lines, comes later and needs more play before it is checked.
 * FinishUnlocking prepares the tests of a newly unlocked mode.
 */
using static Vinehop.LevelsManager;

namespace Vinehop.Game.Tests;

public class EndScreenTests
{
    /// <summary>
    /// The goal is the first multiple of ten above the next level to play. At the menu level 9 is
    /// next, so the goal is 10; after the win level 10 is next, so the goal is 20, though the line
    /// still names the finished level 9. From 14 the next is 15 and the goal stays 20.
    /// </summary>
    [Theory]
    [InlineData(9, "Level 9 / 10", "Level 9 / 20")]
    [InlineData(14, "Level 14 / 20", "Level 14 / 20")]
    public void The_level_line_looks_ahead_from_the_next_level(int level, string inMenu, string atEnd)
    {
        using var game = TestGame.AtMenu(level);
        Assert.Equal(inMenu, game.TextOf("MainMenu/Level"));

        game.Click("PlayButton");
        game.WaitForFigure();
        // Taken in play, to check that the finish leaves the camera's zoom as it was.
        float zoom = Camera.Main!.OrthographicSize;
        game.Win();

        Assert.Equal(atEnd, game.TextOf("EndScreen/Level"));
        Assert.Equal((level + 1, zoom), (game.LevelOf(GameMode.Normal), Camera.Main.OrthographicSize));
        Assert.Null(PlayerController.player);
    }

    [Theory]
    [InlineData(GameMode.Challenge)]
    [InlineData(GameMode.Race)]
    public void Unlocking_a_mode_is_celebrated_and_leads_to_its_button(GameMode mode)
    {
        using var game = FinishUnlocking(mode);
        game.Play(0.5);
        Assert.True(game.Shows($"{mode}Unlock/Banner") && game.Shows("EndScreen"));

        // Three seconds after the finish in all, by which time the banner has gone and the mode's
        // button carries its mark.
        game.Play(2.5);
        Assert.False(game.Shows("Banner"));
        Assert.True(game.Shows($"{mode}/New"));
    }

    [Fact]
    public void The_return_after_an_unlock_does_not_pull_the_player_out_of_the_next_level()
    {
        using var game = FinishUnlocking(GameMode.Challenge);
        game.Hub.levelManager.LoadNextLevel();
        // Plays through the time in which the return to the menu would have come.
        game.Play(3);
        Assert.True(game.Shows("InGame"));
    }

    [Theory]
    [InlineData(GameMode.Normal, 2, "ribbit")]
    [InlineData(GameMode.Challenge, 3, "snappy")]
    public void A_level_with_a_prize_awards_and_shows_its_skin(GameMode mode, int level, string skin)
    {
        using var game = TestGame.AtMenu();
        game.Hub.levelManager.SetLevel(mode, level);
        // Starts the mode directly, as Challenge is still locked at Normal level 1 and its button
        // would not do.
        game.UI.StartGame(mode);
        game.WaitForFigure();
        var product = game.Hub.shopManager.GetSkinWithId(skin)!.product;
        Assert.False(product.IsOwned);

        game.Win();
        game.Play(0.5);
        Assert.True(product.IsOwned);
        // The popup of the new skin covers the end screen, so the button beneath it cannot be
        // clicked.
        Assert.False(game.CanClick("NextButton"));
    }

    [Theory]
    [InlineData(GameMode.Normal, "Achievement: No waiting reward for this achievement : Levels")]
    [InlineData(GameMode.Challenge, "Challenge Achievement: No waiting reward for this achievement : Challenges")]
    [InlineData(GameMode.Race, "Medals Achievement: No waiting reward for this achievement : Medals")]
    public void A_level_that_wins_nothing_says_so_in_a_plain_line_under_its_own_tag(GameMode mode, string line)
    {
        using var game = TestGame.Playing(mode);

        // The medals of a first place would win a skin.
        RaceGhostsManager.Instance!.medalsEarned = [1];
        game.Win();
        game.Play(6);
        Assert.Contains(line, game.Lines(LogLevel.Info));
        // Winning nothing is an ordinary outcome and must not be logged as a warning.
        Assert.Empty(game.Lines(LogLevel.Warning));
    }

    [Fact]
    public void A_prize_that_cannot_be_looked_up_is_still_a_warning()
    {
        // Without "levels" the lookup itself fails, which is a different case from a level that
        // has no prize and keeps its warning.
        using var game = TestGame.Playing(host: new TestHost
        {
            Files = { ["shipped/achievements.json"] = StartupTests.ShippedWithout("shipped/achievements.json", "levels") },
        });
        game.Win();
        game.Play(1);
        Assert.Contains(game.Lines(LogLevel.Warning), line => line.StartsWith("Achievement: ", StringComparison.Ordinal));
    }

    [Fact]
    public void The_random_offer_comes_about_every_other_time()
    {
        using var game = TestGame.AtMenu();
        var skins = game.Hub.shopManager.skins!;
        int offers = 0;
        // An even chance gives about 20 offers in 40 tries, with a standard deviation of about
        // 3.2. The limits of 10 and 30 lie some three deviations away, so chance alone seldom
        // fails the test.
        for (int i = 0; i < 40; i++)
        {
            // Choosing the skin to offer shuffles the list.
            Skin[] before = [.. skins];
            game.UI.ShowRandomPopup();
            if (!skins.SequenceEqual(before)) offers++;
        }

        Assert.InRange(offers, 10, 30);
    }

    [Fact]
    public void The_back_key_leads_to_the_main_menu()
    {
        using var game = TestGame.Playing();
        game.Win();
        game.Back();
        Assert.Equal(("Level 2 / 10", false), (game.TextOf("MainMenu/Level"), game.Shows("EndScreen")));
    }

    /// <summary>
    /// Finishing the Normal level given by levelToUnlock is what unlocks the mode. The caller owns
    /// the returned game and must dispose of it.
    /// </summary>
    private static TestGame FinishUnlocking(GameMode mode)
    {
        var game = TestGame.AtMenu();
        game.Hub.levelManager.SetLevel(GameMode.Normal, game.Hub.modeManager.unlockModes[mode].levelToUnlock);
        game.Click("PlayButton");
        game.WaitForFigure();
        game.Win();
        return game;
    }
}
