/*
 * Plays one continuous session from launch to restart, clearing levels by flying instead of by the
 * Win shortcut. The steps depend on each other: each helper starts on the screen where the one
 * before it stopped, and levels, skins and medals build up through a single game. The fixed random
 * seed gives the flights the same choices on each run, and a watchdog inspects the frames played.
 */
using Vinehop.Game.Tests.Skins;
using static Vinehop.LevelsManager;

namespace Vinehop.Game.Tests.WholeGame;

/// <summary>One player's first evening, by pointer alone.</summary>
public sealed class JourneyTests : IDisposable
{
    private readonly TestGame game = TestGame.Launched();
    private readonly Random random = new(1);

    [Fact]
    public void A_new_player_opens_every_mode_wins_skins_and_medals_and_finds_them_again()
    {
        game.FramePlayed += new Watchdog(game).Inspect;
        game.WaitForMenu();
        game.Play(1);
        Assert.False(game.CanClick("RaceButton") || game.CanClick("ChallengeButton"));

        game.Click("PlayButton");
        // Clears levels 1 and 2 and stops with the unlock popup still open, which WearTheNewSkin
        // needs.
        ClearLevelsThrough(2);
        WearTheNewSkin("ribbit");

        game.Click("PlayButton");
        ClearLevelsThrough(5);
        AwaitTheUnlockedMode("RaceButton");
        Assert.False(game.CanClick("ChallengeButton"));
        int medals = RaceAndMultiplyTheMedals();

        game.Click("PlayButton");
        ClearLevelsThrough(10);
        AwaitTheUnlockedMode("ChallengeButton");
        game.Click("ChallengeButton");
        ClearTheLevel();

        var won = Holdings.Of(game);
        game.Restart();
        game.Play(1);
        // Compares everything held before and after the restart, so a gain counts as a failure
        // just as a loss does.
        Assert.Equal(won, Holdings.Of(game));
        Assert.Equal(("Level 11 / 20", $"{medals}"), (game.TextOf("MainMenu/Progress"), game.TextOf("MainMenu/Medals")));
        Assert.Equal((2, "ribbit", true), (game.LevelOf(GameMode.Challenge), game.Worn, game.Skin("mango").product.IsOwned));
        Assert.True(game.CanClick("RaceButton") && game.CanClick("ChallengeButton"));
    }

    public void Dispose() => game.Dispose();

    private void ClearTheLevel()
    {
        game.WaitForFigure();
        // Flying ends at the finish, and the end screen gets up to three more seconds to appear.
        game.Fly(seconds: 300, random);
        game.PlayUntil(() => game.UI.endGameCanvas.ActiveSelf, seconds: 3);
    }

    private void ClearLevelsThrough(int last)
    {
        // The level is cleared before the condition is read, and the last one ends the loop on its
        // end screen without Next. From level 3 with last = 5, it clears 3, 4 and 5 and clicks
        // Next twice.
        for (ClearTheLevel(); game.LevelOf(GameMode.Normal) <= last; ClearTheLevel())
        {
            PutOffNewSkins();
            game.Click("NextButton");
        }
    }

    private void PutOffNewSkins()
    {
        // Prizes can follow one another, so half a second is played after each click before
        // looking again.
        for (game.Play(0.5); game.Sees(Sights.SkinUnlock); game.Play(0.5)) game.Click("SkinUnlock/Later");
    }

    private void WearTheNewSkin(string id)
    {
        game.Click("SkinUnlock/Wear");
        game.Play(1);
        Assert.Equal((Sights.SkinScreen, id), (game.Look(), game.Worn));
        game.Click("Skins/Back");
    }

    private void AwaitTheUnlockedMode(string button) => game.PlayUntil(() => game.CanClick(button), seconds: 6);

    private int RaceAndMultiplyTheMedals()
    {
        game.Click("RaceButton");
        ClearTheLevel();
        game.Play(5);
        // Five seconds let the counter finish, since the number read here is the base for the
        // doubled amount.
        int won = int.Parse(game.UI.nbMedalsText.Text);
        Assert.True(won > 0);

        // A skin won with the medals would cover the multiplier button.
        PutOffNewSkins();
        game.Click("MultiplyButton");
        game.Play(5.2);
        game.Click("Earned");
        game.Play(3);
        Assert.Equal($"{won * 2}", game.UI.nbMedalsText.Text);

        PutOffNewSkins();
        game.Click("EndScreen/HomeButton");
        return won * 2;
    }
}
