namespace Vinehop.Authoring.Tests;

public sealed class TrialTests
{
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
    public void Each_block_must_be_harder_than_the_one_before()
    {
        int[] percents = [90, 60, 60];
        var normal = Enumerable.Range(0, 60).Select(index => TrialOf(GameMode.Normal, index + 1, percents[index / 20]));
        var curve = new DifficultyCurve([.. normal, TrialOf(GameMode.Challenge, 1, 70)]);

        Assert.Equal(
            ["Normal 41 to 60 should be harder than Normal 21 to 40.", "Challenge 1 to 1 should be harder than Normal 41 to 60."],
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
            return [.. level.Attempts(game, timingError: 0.1f).Take(3).SelectMany(attempt => attempt.Path)];
        }
    }

    private static Trial TrialOf(GameMode mode, int number, int percent, float seconds = 20) =>
        new(new Level(mode, number), Attempts: 100, [.. Enumerable.Repeat(seconds, percent)], Stuck: 0);
}
