/*
 * Checks two families of easing curves, first for shape in general and then at chosen points. A
 * sweep over each enum feeds its curves to AssertUnbroken, which samples them from 0 to 1. The two
 * tables then pin single values, since a smooth curve can still be the wrong one.
 */
using Korvex.Services.GameTools;
using Korvex.Tools.Extensions;
using static Korvex.Services.GameTools.Easings.EasingFunctions;
using Shape = Korvex.Tools.Extensions.Interpolation.Type;

namespace Vinehop.Foundation.Tests;

public sealed class CurveTests
{
    [Fact]
    public void Every_curve_runs_from_0_to_1_without_a_jump()
    {
        // Reading the enum's values brings a newly added curve under test with no edit here.
        Assert.All(Enum.GetValues<Easings.EasingFunctions>(), curve => AssertUnbroken(p => Easings.Interpolate(p, curve)));
        Assert.All(Enum.GetValues<Shape>(), curve => AssertUnbroken(t => Interpolation.Interpolate(curve, t)));
    }

    /// <summary>
    /// The undefined value 31 must fall back to a straight line, giving 0.25 for 0.25. BackEaseIn
    /// dips below 0, so results are not confined to 0 to 1.
    /// </summary>
    [Theory]
    [InlineData((Easings.EasingFunctions)31, 0.25, 0.25)]
    [InlineData(QuadraticEaseInOut, 0.75, 0.875)]
    [InlineData(CubicEaseOut, 0.5, 0.875)]
    [InlineData(QuarticEaseInOut, 0.25, 0.03125)]
    [InlineData(QuinticEaseInOut, 0.75, 0.984375)]
    [InlineData(CircularEaseInOut, 0.75, 0.933013)]
    [InlineData(ExponentialEaseInOut, 0.25, 0.015625)]
    [InlineData(ElasticEaseOut, 0.5, 1.022097)]
    [InlineData(BackEaseIn, 0.5, -0.375)]
    [InlineData(BackEaseInOut, 0.75, 1.1875)]
    [InlineData(BounceEaseOut, 0.5, 0.71875)]
    public void Easings_have_their_usual_shape(Easings.EasingFunctions curve, float p, float expected) =>
        Assert.Equal(expected, Easings.Interpolate(p, curve), 0.0001);

    /// <summary>
    /// Swing mirrors itself around the middle: -0.125 at 0.25 matches 1.125 at 0.75.
    /// </summary>
    [Theory]
    [InlineData((Shape)99, 0.25, 0.25)]
    [InlineData(Shape.CircleOut, 0.5, 0.866025)]
    [InlineData(Shape.SwingIn, 0.5, -0.125)]
    [InlineData(Shape.Swing, 0.25, -0.125)]
    [InlineData(Shape.Swing, 0.75, 1.125)]
    [InlineData(Shape.BounceOut, 0.34, 0.74)]
    public void Interpolations_have_their_usual_shape(Shape curve, float t, float expected) =>
        Assert.Equal(expected, Interpolation.Interpolate(curve, t), 0.0001);

    /// <summary>
    /// Swing8Out rises above 1 on its way, so the blend has to be held at its end value of 20.
    /// </summary>
    [Fact]
    public void A_blend_never_overshoots() =>
        Assert.Equal(20, Interpolation.Lerp(1, 10, 20, new() { Duration = 2, Type = Shape.Swing8Out }));

    private static void AssertUnbroken(Func<float, float> curve)
    {
        Assert.Equal(0, curve(0), 0.001);
        Assert.Equal(1, curve(1), 0.001);
        // The limit of 0.05 leaves room for steep starts: a circular ease-out already climbs about
        // 0.045 in its first step of 0.001.
        for (int i = 0; i < 1000; i++) Assert.Equal(curve(i / 1000f), curve((i + 1) / 1000f), 0.05);
    }
}
