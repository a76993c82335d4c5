/*
 * Checks the shape and colour of trails and lines by moving or placing them in a Stage and
 * sampling its picture.
 */
using static Vinehop.Engine.Tests.Stage;

namespace Vinehop.Engine.Tests;

public sealed class TrailTests
{
    [Theory]
    [InlineData(30)]
    [InlineData(500)]
    public void A_trail_tapers_over_its_time_at_any_frame_rate_and_fades_where_it_stops(int frameRate)
    {
        using var stage = new Stage();
        var trail = Add<TrailRenderer>(trail => (trail.Time, trail.StartWidth) = (1, 4));
        for (int frame = -frameRate; frame <= frameRate; frame++)
        {
            trail.Transform.Position2D = new Vector2(8f * frame / frameRate, 0);
            stage.Frame(1.0 / frameRate);
        }

        // The trail covers the last second, from x = 8 back to 0, narrowing from 4 to nothing. At
        // 7 it is 3.5 wide, reaching 1.75 from its middle; at 2 it reaches only 0.5.
        stage.Shows(Color.White, 7, 1.5f);
        stage.Shows(Color.White, 2, 0);
        stage.Shows(Color.Black, 2, 0.8f);
        stage.Shows(Color.Black, -0.3f, 0);

        stage.Play(1.1);
        Assert.All(stage.Picture().GetPixels(), pixel => Assert.Equal(Color.Black, pixel));
    }

    [Fact]
    public void A_line_joins_its_points()
    {
        using var stage = new Stage();
        var line = Add<LineRenderer>(line => (line.StartWidth, line.EndWidth, line.EndColor) = (1, 1, Red));
        // The line already has its first point at the origin, so setting the second is enough.
        // Halfway up, white has blended halfway to red.
        line.SetPosition(1, new Vector3(0, 10, 0));

        stage.Shows(new Color(1, 0.5f, 0.5f), 0.3f, 5);
        stage.Shows(Color.Black, 0.7f, 5);
    }
}
