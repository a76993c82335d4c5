namespace Vinehop.Authoring.Tests;

public sealed class PatternCheckTests
{
    /// <summary>
    /// Each change makes a shipped pattern hold a figure that is left alone: a level bumper or a spring that throws straight
    /// up bounces it on the spot, and a pillar that stands just short of a pattern's end wedges it against the next floor.
    /// The changes on the other side of each limit are sound.
    /// </summary>
    [Theory]
    [InlineData("meadow", "Bumper", 0, 0f, "meadow: the Bumper at (3.3, -7.0) lies level, so a figure that lands on it")]
    [InlineData("meadow", "Bumper", 0, 179.5f, "meadow: the Bumper at (3.3, -7.0) lies level")]
    [InlineData("meadow", "Bumper", 0, -1.5f, null)]
    [InlineData("first_spring", "Spring", 0, null, "first_spring: the Spring at (3.5, -7.0) throws straight up")]
    [InlineData("two_waters", "Pillar", 3, 26.5f, "two_waters: its last solid ends 0.70 before its end: leave at most 0.2")]
    [InlineData("two_waters", "Pillar", 3, 27f, null)]
    [InlineData("two_waters", "Pillar", 3, 26.2f, null)]
    [InlineData("first_pool", "Pillar", 0, 1.3f, "first_pool: its first solid stands 0.50 after its start")]
    [InlineData("first_pool", "Pillar", 0, 0.95f, null)]
    public void Shapes_that_would_hold_a_figure_left_alone_are_reported(
        string name, string prop, int index, float? change, string? problem)
    {
        using var game = new HeadlessGame();
        var lists = GameManager.Instance.modeManager.unlockModes[GameMode.Normal].patternSpawner.DifficultyPicker!.Difficulties;
        var pattern = lists.SelectMany(list => list.Patterns).First(each => each.Name == name);
        var part = pattern.Transform.Children.Where(child => child.Name == prop).ElementAt(index);
        switch (prop)
        {
            case "Bumper":
                part.Angle = change!.Value;
                break;
            case "Spring":
                part.SceneObject.Require<BumperAnimationController>().forceImpulse.X = 0;
                break;
            default:
                part.Position2D = part.Position2D with { X = change!.Value };
                break;
        }

        var problems = PatternCheck.ProblemsOf(pattern).ToList();

        if (problem == null) Assert.Empty(problems);
        else Assert.StartsWith(problem, Assert.Single(problems));
    }
}
