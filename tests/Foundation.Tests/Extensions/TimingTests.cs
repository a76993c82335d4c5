/*
 * Checks counting tweens, delays and waits against game time and real time. The time scale sets
 * the two clocks apart, while Play advances real seconds, so at scale 0.5 one played second adds
 * half a game second. Several calls must act before they return, which is why some results are
 * checked before any frame has run.
 */
using Korvex.Tools.Extensions;

namespace Vinehop.Foundation.Tests;

public sealed class TimingTests : AppFixture
{
    [Fact]
    public void A_count_starts_inside_the_call_runs_through_a_pause_and_ends_on_its_target()
    {
        Extensions.SetTimeScale(0);
        List<int> values = [];
        Extensions.CountTo(10, 0, 1, values.Add, Note("done"));
        Assert.Equal([10], values);

        Running.Frame(0.075);
        // After 0.075 of one second the count stands at 9.25, reported as 9, although game time is
        // paused.
        Assert.Equal([10, 9], values);
        Running.Play(1);
        Assert.Equal(values.OrderDescending(), values);
        Assert.Equal(0, values[^1]);
        Assert.Equal(["done"], Trace);
    }

    [Fact]
    public void A_tween_without_duration_reports_only_the_exact_target()
    {
        List<int> values = [];
        // A float cannot hold int.MaxValue - 1, so the target must be reported as the integer
        // itself and not through interpolation.
        Extensions.CountTo(0, int.MaxValue - 1, 0, values.Add);
        0.IncrementTo(5, 0, values.Add);
        Assert.Equal([int.MaxValue - 1], values);
        // IncrementTo reports only with the next frame, CountTo already inside the call.
        Running.Frame();
        Assert.Equal([int.MaxValue - 1, 5], values);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void A_time_scale_that_is_no_number_of_seconds_is_refused(float scale)
    {
        Extensions.SetTimeScale(0.5f);
        Extensions.SetTimeScale(scale);
        // A refused scale leaves both the old scale and its physics step in force.
        Assert.Equal((0.5f, 0.01f), (Time.Scale, Time.PhysicsStep));
        Assert.Contains($"{scale}", Assert.Single(Running.Lines(LogLevel.Error)));

        float before = Time.Game;
        Running.Play(1);
        Assert.Equal(0.5, Time.Game - before, 0.05);
    }

    [Fact]
    public void Delays_follow_their_clock_and_end_with_their_component()
    {
        var host = new SceneObject("Host").Transform;
        Extensions.SetTimeScale(0.5f);
        Assert.Equal(0.01f, Time.PhysicsStep);
        Extensions.ExecuteWithDelay(host, 0, Note("now"));
        Extensions.Wait(host, () => true, Note("already"));
        Extensions.ExecuteWithDelay(host, 1, Note("game"));
        Extensions.ExecuteWithDelay(host, 1, Note("real"), usesRealTime: true);
        Assert.Equal(["now", "already"], Trace);
        // One game second takes two real ones at this scale, so after 1.9 only the real-time delay
        // is due.
        Running.Play(1.9);
        Assert.Equal("real", Trace[^1]);
        Running.Play(0.2);
        Assert.Equal("game", Trace[^1]);

        Extensions.Wait(host, () => Time.Real > 3, Note("never"));
        host.SceneObject.Destroy();
        // Real time passes 3 during this play, so the wait would fire if it outlived its host.
        Running.Play(2);
        Assert.DoesNotContain("never", Trace);
    }
}
