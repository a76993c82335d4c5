/*
 * Checks the medals that a race pays, the rising multiplier offered for watching an ad, and the
 * choice of ghost weights by medal total. The ad tests shorten Manager's reward tables before the
 * race, wait for one ghost to finish so that the player comes second, and then take the offer
 * through the button.
 */
using Korvex.Services.DevTools.Cache;
using Vinehop.Sdk;
using static Vinehop.Game.Tests.Race.TestRace;

namespace Vinehop.Game.Tests.Race;

public sealed class MedalTests
{
    [Fact]
    public void The_multiplier_climbs_with_each_showing_across_restarts_and_garbage_reads_as_none()
    {
        using var game = AtMenu();
        // A stored value that is not a number counts as no showing yet, so the first offer is
        // still 2.
        DataCache.CacheValue(RaceGhostsManager.CurrentRewardedMultiplierKey, "junk");
        List<int> offers = [];
        for (int i = 0; i < 5; i++)
        {
            // The restart falls between the offers 3 and 4, so the climb has to go on from what
            // was saved. After 5 it stays at 5.
            if (i == 2) game.Restart();
            Manager.IncrementRewardedMultiplier();
            offers.Add(Manager.GetRewardedMultiplier());
        }

        Assert.Equal([2, 3, 4, 5, 5], offers);
    }

    [Fact]
    public void The_ad_pays_the_multiplied_medals_once_onto_the_players_row_and_unlocks_the_skin_they_reach()
    {
        using var game = AtMenu();
        Manager.medalsEarned = [9];
        Manager.rewardedMultipliers = [2, 3];
        // This counts as a first showing, so the offer at the end of the race is the second one,
        // 3.
        Manager.IncrementRewardedMultiplier();
        game.StartUsual();
        game.PlayUntil(() => Manager.finished == 1);
        game.Win();
        game.Play(5);
        var playersRow = game.UI.RaceEndGameRankNbMedalsTexts[1];
        Assert.Equal(("18", "18"), (game.UI.nbMedalsText.Text, playersRow.Text));

        game.Click("MultiplyButton");
        game.WatchAd();
        game.Play(0.5);
        // Asking again after the ad has paid must not pay a second time.
        Manager.x2Medals(game.UI.x2MedalsButton.Transform);
        game.Play(3);

        // The 18 medals of the win times 3 make 54, so the ad adds 36 to those already given.
        Assert.Equal(("54", 54), (game.UI.nbMedalsText.Text, game.Value(game.Hub.achievementManager.GetNbMedals())));
        Assert.Equal("54", playersRow.Text);
        Assert.True(game.Hub.shopManager.GetSkinWithId("shelly")!.product.IsOwned);
        Assert.Equal((false, Vector3.One), (game.UI.x2MedalsButton.ActiveSelf, game.UI.x2MedalsButton.Transform.LocalScale));
        Assert.Null(((HouseAdNetwork)Platform.Get<IAdNetwork>()).Showing.OrNull());
        // Once paid out, the multiplier starts over at 2.
        Assert.Equal(2, Manager.GetRewardedMultiplier());
    }

    /// <summary>A reward can reach the game well after its ad closed, once the player has gone on to another race.</summary>
    [Fact]
    public void The_ad_pays_for_the_place_that_it_was_offered_for()
    {
        using var game = AtMenu();
        Manager.medalsEarned = [9, 5, 1];
        Manager.rewardedMultipliers = [2, 3];
        game.StartUsual();
        game.PlayUntil(() => Manager.finished == 1);
        game.Win();
        game.Play(5);
        int total = game.Value(game.Hub.achievementManager.GetNbMedals());

        game.Click("MultiplyButton");
        // These ghosts need 60 seconds, so none of them finishes while the late reward arrives.
        game.Start(("Zip", 60, "good"), ("Cog", 60, "good"), ("Leo", 60, "good"));
        game.PlayUntil(() => Manager.racing);
        game.WatchAd();
        game.Play(0.5);

        // The reward must follow the place reached in the race before, although another one is
        // running by now.
        Assert.Equal(total + 10, game.Value(game.Hub.achievementManager.GetNbMedals()));
    }

    /// <summary>
    /// 199 and 200 lie on either side of the first boundary, and 9000 reaches the last of the four
    /// rows.
    /// </summary>
    [Theory]
    [InlineData(199, 0)]
    [InlineData(200, 1)]
    [InlineData(9000, 3)]
    public void The_medal_total_chooses_the_row_of_weights(int medals, int row)
    {
        using var game = AtMenu();
        game.Hub.levelManager.SetMedals(medals);
        game.Play(0.2);

        Assert.Same(Manager.difficultiesWeightList[row], Manager.GetWeightFromMedals());
        Assert.Contains($"GetWeightFromMedals: sub: {row} - index: {row} - length: 4", game.Lines(LogLevel.Info));
    }
}
