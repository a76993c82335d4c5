using Korvex.Services.GameTools.PatternSpawner;

namespace Vinehop.Game.Tests;

public sealed class LeftAloneTests
{
    /// <summary>
    /// A figure let go still, in a level of two shipped patterns, must die or get clear of the spot. Once, one that landed
    /// on the middle of the drum's level roof bounced there for ever, and one that fell beside the last pillar of the two
    /// waters came to rest in the pocket that the pillar made with the next pattern's floor.
    /// </summary>
    [Theory]
    [InlineData("3/drum_roof", "1/meadow", 11.0137f, 6)]
    [InlineData("3/drum_roof", "1/meadow", 7.5137f, 6)]
    [InlineData("3/two_waters", "2/monkey_bars", 27.74f, -4)]
    public void A_figure_let_go_where_a_player_could_leave_it_moves_on(string pattern, string next, float x, float y)
    {
        using var game = TestGame.Playing(host: Course(pattern, next));
        string name = pattern[(pattern.IndexOf('/') + 1)..];
        var spot = Scenes.FindAll<PatternController>().First(each => each.Name == name).Transform.Position2D + new Vector2(x, y);

        game.Throw(spot, default);

        game.PlayUntil(() => !game.Player.canGrap || Math.Abs(game.Player.Transform.Position.X - spot.X) > 3, seconds: 20);
    }

    /// <summary>A Normal level of a start, these patterns and a finish, beside the shipped difficulties.</summary>
    private static TestHost Course(params string[] patterns)
    {
        var files = patterns.Select(pattern => $"\"patterns/{pattern}.json\"");
        var slots = Enumerable.Range(0, patterns.Length + 2).Select(index => $"[{Yard.Tag}, {index}]");
        return new TestHost
        {
            Files =
            {
                ["levels/patterns.json"] =
                    Yard.PatternsWith($"\"patterns/ends/start.json\", {string.Join(", ", files)}, \"patterns/ends/finish.json\""),
                ["levels/normal.json"] = $$"""[{ "patterns": [{{string.Join(", ", slots)}}] }]""",
            },
        };
    }
}
