/*
 * Works the skin screen as a player would, by dragging pages, tapping cells and watching videos,
 * and reads the results from its labels and from the shop. Each test opens the screen through
 * OpenSkins, which also waits for the first scroll to end. The video tests steer the house ad
 * network, either closing its ad early or late or leaving it without ads to show.
 */
using Vinehop.Sdk;

namespace Vinehop.Game.Tests.Skins;

public class SkinScreenTests
{
    /// <summary>
    /// Looked up at each use, so code that runs after a restart asks the platform again instead of
    /// holding on to an earlier network.
    /// </summary>
    private static HouseAdNetwork Ads => (HouseAdNetwork)Platform.Get<IAdNetwork>();

    [Fact]
    public void The_screen_first_scrolls_to_the_worn_skin_turns_by_dragging_and_later_opens_on_the_first_page()
    {
        using var game = TestGame.AtMenu(level: 12);
        game.OpenSkins();
        Assert.Equal(("CLEAR LEVELS", "Level 12 / 20"), (game.TextOf("Skins/Title"), game.TextOf("Skins/Progress")));

        for (int turn = 0; turn < 2; turn++)
        {
            game.Drag("Skins/Pages", new Vector2(-400, 0));
            game.Play(1);
        }

        Assert.Equal(("WIN MEDALS", "0 Medals"), (game.TextOf("Skins/Title"), game.TextOf("Skins/Progress")));
        // Turning pages moves the view only; the previewed skin stays the worn one.
        Assert.Equal("basic", game.Shop.previewSkin!.name);

        game.Click("Skins/Back");
        game.OpenSkins();
        Assert.Equal(("WATCH VIDEOS", ""), (game.TextOf("Skins/Title"), game.TextOf("Skins/Progress")));
    }

    [Theory]
    [InlineData("mango", "LEVEL 7")]
    [InlineData("prism", "CHALLENGE 10")]
    [InlineData("zip", "80")]
    public void A_locked_cell_says_what_it_takes_and_only_previews(string id, string text)
    {
        using var game = TestGame.AtMenu();
        game.OpenSkins();
        game.TapCell(id);
        Assert.Equal(text, game.CellText(id));
        Assert.StartsWith(id, game.TextOf("Skins/Description"), StringComparison.OrdinalIgnoreCase);
        Assert.Equal("basic", game.Worn);

        // The first tap moves the preview from the locked skin back to basic, which also lets go
        // of the locked skin's finish animation. The second tap, on a skin already previewed and
        // owned, starts a level.
        game.TapCell("basic");
        Assert.Equal("The original", game.TextOf("Skins/Description"));
        Assert.Null(game.Skin(id).finishAnimationController);

        game.TapCell("basic");
        Assert.True(game.UI.inGameCanvas.IsActive);
    }

    [Fact]
    public void Videos_count_down_across_a_restart_and_the_last_one_puts_the_skin_on()
    {
        using var game = TestGame.AtMenu();
        game.OpenSkins();
        // Closing the video after one second earns nothing, so the cell still asks for 2. Staying
        // 5.1 seconds brings it to 1, and the same again after the restart reaches the end and
        // puts the skin on.
        WatchFor("lotl", seconds: 1);
        Assert.Equal("2", game.CellText("lotl"));
        WatchFor("lotl", seconds: 5.1);
        Assert.Equal(("1", "basic", 1f), (game.CellText("lotl"), game.Worn, Time.Scale));

        game.Restart();
        game.OpenSkins();
        WatchFor("lotl", seconds: 5.1);
        Assert.Equal(("PLAY", "lotl", "6/24", 1f), (game.CellText("lotl"), game.Worn, game.TextOf("Skins/Count"), Time.Scale));
        Assert.False(game.Skin("lotl").cell!.loader.ActiveSelf);

        void WatchFor(string id, double seconds)
        {
            game.TapCell(id);
            game.PlayUntil(() => Ads.Showing != null);
            game.Play(seconds);
            Ads.Showing!.Close();
            game.Frames(3);
        }
    }

    [Fact]
    public void Video_cells_wait_until_there_is_a_video()
    {
        // The conduct is set during launch, so that no ad is loaded before the cells are first
        // shown.
        using var game = TestGame.Launched(() => Ads.Conduct = AdConduct.NoFill);
        game.WaitForMenu();
        game.OpenSkins();
        var cell = game.Skin("pina").cell!;
        Assert.Equal((true, cell.noRewardedReadyColor), (cell.loader.ActiveSelf, cell.playerImg.Color));

        Ads.Conduct = AdConduct.Normal;
        game.PlayUntil(() => !cell.loader.ActiveSelf);
        Assert.Equal(Color.White, cell.playerImg.Color);
    }

    [Fact]
    public void A_skin_of_no_kind_is_counted_but_has_no_cell()
    {
        // Emptying the tags leaves leo without a kind. It stays in the total of 24 although no
        // page has a cell for it.
        var host = new TestHost { Files = { [SkinGame.Catalogue] = SkinGame.CatalogueWith("leo", "[\"race\"]", "[]") } };
        using var game = TestGame.AtMenu(host: host);
        game.OpenSkins();
        Assert.Null(game.Skin("leo").cell);
        Assert.Equal("5/24", game.TextOf("Skins/Count"));
    }
}
