/*
 * Runs races against damaged ghost files and checks that they can still be won and still pay
 * medals. The tests supply either fixed text or the shipped file with its ghosts altered by
 * WithEachGhost, and Race installs that text in the host before the game starts. Race returns the
 * podium's size, so 1 means that the player finished alone.
 */
using System.Text.Json.Nodes;
using static Vinehop.LevelsManager;

namespace Vinehop.Game.Tests.WholeGame;

public class DamagedGhostTests
{
    private const string GhostFile = "shipped/Ghosts/0.json";
    private const int Seeds = 6;

    private static string Shipped => File.ReadAllText(Path.Combine(ContentFolder.Locate()!, GhostFile));

    [Theory]
    [InlineData("")]
    [InlineData("[{\"cut\": \"sho")]
    [InlineData("[5]")]
    public void A_race_whose_ghost_file_is_unreadable_is_won_alone(string text) => Assert.Equal(1, Race(text, seed: 1));

    [Fact]
    public void Truncated_ghosts_take_no_part() => Cases.Run(Enumerable.Range(0, Seeds), seed =>
    {
        var random = new Random(seed);
        // Each seed cuts within a quarter of the range before. Of 4096 bytes, seed 0 keeps 0 to
        // 4095 and seed 5 keeps 0 to 3, so at least one byte is lost.
        Assert.Equal(1, Race(WithEachGhost(bytes => bytes[..random.Next(bytes.Length >> (2 * seed))]), seed));
    });

    [Fact]
    public void Mutated_ghosts_run_or_take_no_part() => Cases.Run(Enumerable.Range(0, Seeds), seed =>
    {
        var random = new Random(seed);
        // The count is not checked, because a mutated ghost may still be fit to run.
        Race(WithEachGhost(Mutate), seed);

        // From the whole file down to its header.
        byte[] Mutate(byte[] bytes)
        {
            foreach (byte extreme in random.GetItems<byte>([0, 0x7f, 0xff], 8))
                bytes[random.Next(bytes.Length >> (2 * seed))] = extreme;
            return bytes;
        }
    });

    private static string WithEachGhost(Func<byte[], byte[]> change)
    {
        var ghosts = JsonNode.Parse(Shipped)![0]!.AsObject();
        // The list is a copy, since the loop assigns to the object that it reads from.
        foreach (var (name, ghost) in ghosts.ToList())
            ghosts[name] = Convert.ToBase64String(change(Convert.FromBase64String((string)ghost!)));
        return ghosts.Root.ToJsonString();
    }

    /// <summary>Races up to the medals, drawing now and then, and answers how many took part.</summary>
    private static int Race(string ghostFile, int seed)
    {
        using var game = TestGame.AtMenu(host: new TestHost { Seed = seed, Files = { [GhostFile] = ghostFile } });
        game.FramePlayed += new Watchdog(game).Inspect;
        // Forces race level 0, whose ghost file is the one replaced, so the damaged text is what
        // the race uses.
        var race = RaceGhostsManager.Instance!;
        (race.saver.forceLevelRace, race.saver.levelToSave) = (true, 0);

        game.UI.StartGame(GameMode.Race);
        game.WaitForFigure();
        for (int second = 0; second < 15 && !game.Player.finished; second++)
        {
            game.Play(1);
            Screenshot.Take(width: 54);
        }

        game.Win();
        Assert.True(game.Value(game.Hub.achievementManager.GetNbMedals()) > 0);
        return race.podium.Count;
    }
}
