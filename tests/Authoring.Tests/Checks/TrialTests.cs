/*
 * Pins the limits that Trial and DifficultyCurve set on how often and how fast levels are
 * finished, using made-up results from TrialOf instead of played games. The last test does play:
 * it runs a level in two fresh games and compares the paths.
 */
namespace Vinehop.Authoring.Tests;

public sealed class TrialTests
{
    /// <summary>
    /// Pairs of rows stand on either side of a limit: 80 finishes in 100 pass for Normal 5 and 79
    /// do not, while Normal 6 passes with 5 and fails with 4.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Normal, 5, 80, 20, null)]
    [InlineData(GameMode.Normal, 5, 79, 20, "too hard")]
    [InlineData(GameMode.Normal, 6, 5, 20, null)]
    [InlineData(GameMode.Normal, 6, 4, 20, "too hard")]
    [InlineData(GameMode.Challenge, 1, 1, 20, null)]
    [InlineData(GameMode.Challenge, 1, 0, 20, "not finished")]
    [InlineData(GameMode.Normal, 6, 50, 9, "should take")]
    [InlineData(GameMode.Race, 1, 50, 41, "should take")]
    public void A_level_must_be_finished_often_enough_and_in_good_time(
        GameMode mode, int number, int percent, float seconds, string? problem)
    {
        var problems = TrialOf(mode, number, percent, seconds).Problems();

        if (problem == null) Assert.Empty(problems);
        else Assert.Matches($"^{mode} {number} .*{problem}", Assert.Single(problems));
    }

    [Fact]
    public void Each_stage_must_be_harder_than_the_one_before()
    {
        // Dividing the index by 20 gives levels 1 to 20 the first percentage, and so on. The last
        // two stages are equal at 80, which does not count as harder.
        int[] percents = [90, 80, 80];
        var normal = Enumerable.Range(0, 60).Select(index => TrialOf(GameMode.Normal, index + 1, percents[index / 20]));
        var curve = new DifficultyCurve([.. normal], challengeOpensAfter: 10);

        Assert.Equal(["Normal 41 to 60 should be harder than Normal 21 to 40."], curve.Problems());
    }

    [Fact]
    public void No_block_of_ten_may_be_a_cliff_and_challenge_starts_near_the_levels_that_open_it()
    {
        // Drops of 10 and 13 points pass, while 72 to 50 and 70 to 50 are reported. Challenge
        // opens after level 20, so its first block, at 65, is measured against Normal 11 to 20, at
        // 85.
        int[] normalPercents = [95, 85, 72, 50], challengePercents = [65, 70, 50];
        var curve = new DifficultyCurve(
            [
                .. Enumerable.Range(0, 40).Select(index => TrialOf(GameMode.Normal, index + 1, normalPercents[index / 10])),
                .. Enumerable.Range(0, 30).Select(index => TrialOf(GameMode.Challenge, index + 1, challengePercents[index / 10])),
            ],
            challengeOpensAfter: 20);

        Assert.Equal(
            [
                "Normal 31 to 40 is too much harder than Normal 21 to 30: 50 % of attempts finish, against 72 %.",
                "Challenge 21 to 30 is too much harder than Challenge 11 to 20: 50 % of attempts finish, against 70 %.",
                "Challenge 1 to 10 is too much harder than Normal 11 to 20: 65 % of attempts finish, against 85 %.",
            ],
            curve.Problems());
    }

    [Fact]
    public void Playing_a_level_again_gives_the_same_attempts()
    {
        var level = new Level(GameMode.Normal, 26);

        Assert.Equal(Paths(), Paths());

        List<Vector2> Paths()
        {
            using var game = level.NewGame();
            // The points are copied into a list before the game that produced them is disposed.
            return [.. level.Attempts(game, timingError: 0.1f).Take(3).SelectMany(attempt => attempt.Path)];
        }
    }

    /// <summary>
    /// With 100 attempts, the percentage is also the number of finishing times, all of them equal.
    /// </summary>
    private static Trial TrialOf(GameMode mode, int number, int percent, float seconds = 20) =>
        new(new Level(mode, number), Attempts: 100, [.. Enumerable.Repeat(seconds, percent)], Held: []);
}
