/*
 * Checks the end screen of a race: the rows of medals, the counter against the saved total, and
 * the multiplier button. xUnit builds a new instance for each test, so each starts in its own
 * running race with medalsEarned set to 7 and 2, and Dispose ends that game.
 */
using Vinehop.Sdk;
using static Vinehop.LevelsManager;

namespace Vinehop.Game.Tests;

public sealed class RaceResultsTests : IDisposable
{
    private readonly TestGame game = TestGame.Playing(GameMode.Race);

    /// <summary>
    /// The game field is initialised before this body runs, so the manager's Instance is already
    /// there to take the medals.
    /// </summary>
    public RaceResultsTests() => Race.medalsEarned = [7, 2];

    private static RaceGhostsManager Race => RaceGhostsManager.Instance!;

    private string Counter => game.TextOf("EndScreen/Medals/Count");

    private int SavedMedals => game.Value(game.Hub.achievementManager.GetNbMedals());

    public void Dispose() => game.Dispose();

    [Fact]
    public void Rows_show_each_places_medals_and_double_and_mark_the_players()
    {
        Race.podium.Clear();
        Race.podium.AddRange(game.Hub.shopManager.skins!.TakeLast(5));
        game.Win();
        Assert.False(game.Shows("Row1") || game.Shows("Standard"));

        game.Play(1.5);
        string[] rows = ["Row1", "Row2", "Row3", "Row4"];
        // The first row shows 7 doubled to 14; the last entry, 2, serves the second place and
        // those after it.
        Assert.Equal(["14", "2", "2", "2"], rows.Select(row => game.TextOf($"{row}/Medals")));
        Assert.Equal([true, false, false, false], rows.Select(row => game.Shows($"{row}/BGBorder")));
        Assert.Equal(Race.podium.Take(4).Select(skin => skin.name), rows.Select(row => game.TextOf($"{row}/Name")));
        Assert.Same(Race.podium[2].GetFinishAnimatorController(), game.UI.RaceEndGameFinishDances[2].Controller);
    }

    [Fact]
    public void Medals_are_saved_at_once_and_their_prize_waits_for_the_counter()
    {
        game.Hub.levelManager.SetMedals(10);
        game.Win();
        game.Play(3);
        // The win adds 14 to the saved 10 at once, while the counter still reads 10 after three
        // seconds.
        Assert.Equal(("10", 24, false), (Counter, SavedMedals, game.Shows("SkinUnlock/Panel")));

        game.Play(1.5);
        Assert.Equal(("24", true), (Counter, game.Shows("SkinUnlock/Panel")));
    }

    [Fact]
    public void A_multiplier_taken_before_the_count_is_not_counted_back_down()
    {
        game.Win();
        // The click comes before the counter has moved. The 14 medals doubled make 28, and the
        // later wait gives a count towards 14 time to show itself.
        game.Click("MultiplyButton");
        game.Play(6);
        ((HouseAdNetwork)Platform.Get<IAdNetwork>()).Showing!.Close();
        game.Play(6);

        Assert.Equal(("28", 28), (Counter, SavedMedals));
    }

    [Fact]
    public void The_multiplier_rises_with_each_race_and_not_with_other_levels()
    {
        game.Win();
        Assert.Equal("x2", game.TextOf("MultiplyButton"));

        // The normal win comes between two races, so x3 rather than x4 shows that it did not raise
        // the multiplier.
        foreach (var mode in new[] { GameMode.Normal, GameMode.Race })
        {
            game.UI.StartGame(mode);
            game.WaitForFigure();
            game.Win();
        }

        Assert.Equal("x3", game.TextOf("MultiplyButton"));
    }
}
