/*
 * Throws the figure up or down and checks, over 90 frames, that the camera keeps it in view and
 * that the scenery reaches beyond both edges of that view. The second case also ends the run at
 * once, so the view has to hold afterwards too.
 */
namespace Vinehop.Game.Tests;

public sealed class SceneryTests
{
    [Theory]
    [InlineData(30, false)]
    [InlineData(-14, true)]
    public void The_view_keeps_the_figure_and_never_runs_past_the_scenery(float speed, bool finished)
    {
        using var game = Yard.With("");
        game.Throw(new(10, 0), new(0, speed));
        if (finished) game.Player.ForceFinish();
        var camera = Camera.Main!;
        var (canopy, undergrowth) = (Scenes.Find("Canopy")!.Transform, Scenes.Find("Undergrowth")!.Transform);

        for (int frame = 0; frame < 90; frame++)
        {
            game.Frame();
            // The orthographic size is half the height of the view.
            float center = camera.Transform.Position.Y, half = camera.OrthographicSize;
            Assert.InRange(game.Player.Transform.Position.Y, center - half, center + half);
            Assert.True(canopy.Position.Y >= center + half && undergrowth.Position.Y <= center - half, $"Frame {frame}");
        }
    }
}
