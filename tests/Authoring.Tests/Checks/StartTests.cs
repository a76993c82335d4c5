namespace Vinehop.Authoring.Tests;

public sealed class StartTests
{
    /// <summary>
    /// Once, a long hold left the figure bouncing on the start pad for ever, and a few quick taps dropped it onto the floor,
    /// which threw it up under the pad, where the pad held it upside down.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { 0, 2.6f })]
    [InlineData(5, new[] { 0.56f, 0.96f, 1.49f, 2.95f, 3.6f, 4.61f })]
    public void Presses_from_the_start_never_leave_the_figure_held(int number, float[] moments)
    {
        var level = new Level(GameMode.Normal, number);
        using var game = level.NewGame();

        var attempt = level.Attempts(game, figure => new Presser(figure, new Presses("taps", moments))).First();

        Assert.NotEqual(Outcome.Stuck, attempt.Outcome);
    }
}
