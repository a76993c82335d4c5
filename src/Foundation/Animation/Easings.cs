/*
 * Reshapes linear progress into eased progress with pure functions that share no state.
 * Interpolate picks one by enum value, or a caller uses a curve directly. Several ease-outs are
 * their ease-in turned about the middle, 1 - in(1 - p), and the in-out curves, sine's apart, are
 * joined from the two by InOut. Elastic and back curves leave the range of 0 to 1 on the way, so a
 * caller that needs bounded values has to clamp the result.
 */
namespace Korvex.Services.GameTools;

/// <summary>The standard easing curves. Each maps a progress of 0 to 1 onto 0 to 1; other inputs are not clamped.</summary>
public static class Easings
{
    public const float PI = MathF.PI;
    public const float HALFPI = MathF.PI / 2;

    /// <summary>
    /// Each member needs its own arm in Interpolate: one added only here would fall through to the
    /// linear curve without an error.
    /// </summary>
    public enum EasingFunctions
    {
        /// <summary>
        /// Being first, it has the value 0, so an unset field of this type eases linearly.
        /// </summary>
        Linear,
        QuadraticEaseIn, QuadraticEaseOut, QuadraticEaseInOut,
        CubicEaseIn, CubicEaseOut, CubicEaseInOut,
        QuarticEaseIn, QuarticEaseOut, QuarticEaseInOut,
        QuinticEaseIn, QuinticEaseOut, QuinticEaseInOut,
        SineEaseIn, SineEaseOut, SineEaseInOut,
        CircularEaseIn, CircularEaseOut, CircularEaseInOut,
        ExponentialEaseIn, ExponentialEaseOut, ExponentialEaseInOut,
        ElasticEaseIn, ElasticEaseOut, ElasticEaseInOut,
        BackEaseIn, BackEaseOut, BackEaseInOut,
        BounceEaseIn, BounceEaseOut, BounceEaseInOut,
    }

    /// <summary>Applies the chosen curve; an unknown one is linear.</summary>
    public static float Interpolate(float p, EasingFunctions easingFunction) => easingFunction switch
    {
        EasingFunctions.QuadraticEaseIn => QuadraticEaseIn(p),
        EasingFunctions.QuadraticEaseOut => QuadraticEaseOut(p),
        EasingFunctions.QuadraticEaseInOut => QuadraticEaseInOut(p),
        EasingFunctions.CubicEaseIn => CubicEaseIn(p),
        EasingFunctions.CubicEaseOut => CubicEaseOut(p),
        EasingFunctions.CubicEaseInOut => CubicEaseInOut(p),
        EasingFunctions.QuarticEaseIn => QuarticEaseIn(p),
        EasingFunctions.QuarticEaseOut => QuarticEaseOut(p),
        EasingFunctions.QuarticEaseInOut => QuarticEaseInOut(p),
        EasingFunctions.QuinticEaseIn => QuinticEaseIn(p),
        EasingFunctions.QuinticEaseOut => QuinticEaseOut(p),
        EasingFunctions.QuinticEaseInOut => QuinticEaseInOut(p),
        EasingFunctions.SineEaseIn => SineEaseIn(p),
        EasingFunctions.SineEaseOut => SineEaseOut(p),
        EasingFunctions.SineEaseInOut => SineEaseInOut(p),
        EasingFunctions.CircularEaseIn => CircularEaseIn(p),
        EasingFunctions.CircularEaseOut => CircularEaseOut(p),
        EasingFunctions.CircularEaseInOut => CircularEaseInOut(p),
        EasingFunctions.ExponentialEaseIn => ExponentialEaseIn(p),
        EasingFunctions.ExponentialEaseOut => ExponentialEaseOut(p),
        EasingFunctions.ExponentialEaseInOut => ExponentialEaseInOut(p),
        EasingFunctions.ElasticEaseIn => ElasticEaseIn(p),
        EasingFunctions.ElasticEaseOut => ElasticEaseOut(p),
        EasingFunctions.ElasticEaseInOut => ElasticEaseInOut(p),
        EasingFunctions.BackEaseIn => BackEaseIn(p),
        EasingFunctions.BackEaseOut => BackEaseOut(p),
        EasingFunctions.BackEaseInOut => BackEaseInOut(p),
        EasingFunctions.BounceEaseIn => BounceEaseIn(p),
        EasingFunctions.BounceEaseOut => BounceEaseOut(p),
        EasingFunctions.BounceEaseInOut => BounceEaseInOut(p),
        _ => Linear(p),
    };

    public static float Linear(float p) => p;

    public static float QuadraticEaseIn(float p) => p * p;
    /// <summary>
    /// The same as 1 - (1 - p)², multiplied out: 0.5 gives 0.75.
    /// </summary>
    public static float QuadraticEaseOut(float p) => -(p * (p - 2));
    public static float QuadraticEaseInOut(float p) => InOut(p, QuadraticEaseIn, QuadraticEaseOut);

    public static float CubicEaseIn(float p) => p * p * p;
    /// <summary>
    /// Runs the ease-in backwards from the end: 0.5 gives 1 - 0.125 = 0.875.
    /// </summary>
    public static float CubicEaseOut(float p) => 1 - CubicEaseIn(1 - p);
    public static float CubicEaseInOut(float p) => InOut(p, CubicEaseIn, CubicEaseOut);

    public static float QuarticEaseIn(float p) => p * p * p * p;
    public static float QuarticEaseOut(float p) => 1 - QuarticEaseIn(1 - p);
    public static float QuarticEaseInOut(float p) => InOut(p, QuarticEaseIn, QuarticEaseOut);

    public static float QuinticEaseIn(float p) => p * p * p * p * p;
    public static float QuinticEaseOut(float p) => 1 - QuinticEaseIn(1 - p);
    public static float QuinticEaseInOut(float p) => InOut(p, QuinticEaseIn, QuinticEaseOut);

    /// <summary>
    /// The quarter of a sine wave from -90 to 0 degrees, lifted by 1 so that it starts at 0 and
    /// ends at 1.
    /// </summary>
    public static float SineEaseIn(float p) => MathF.Sin((p - 1) * HALFPI) + 1;
    public static float SineEaseOut(float p) => MathF.Sin(p * HALFPI);
    /// <summary>
    /// Half a cosine wave, which already joins both halves smoothly and so needs no InOut: 0.25
    /// gives about 0.146.
    /// </summary>
    public static float SineEaseInOut(float p) => 0.5f * (1 - MathF.Cos(p * PI));

    /// <summary>
    /// A quarter of a unit circle: 0.6 gives 1 - 0.8 = 0.2. Progress beyond 1, even by a little,
    /// takes the root of a negative number and gives NaN, so clamp it before the call.
    /// </summary>
    public static float CircularEaseIn(float p) => 1 - MathF.Sqrt(1 - p * p);
    /// <summary>
    /// Gives NaN for progress below 0 or above 2, for the same reason.
    /// </summary>
    public static float CircularEaseOut(float p) => MathF.Sqrt((2 - p) * p);
    public static float CircularEaseInOut(float p) => InOut(p, CircularEaseIn, CircularEaseOut);

    /// <summary>
    /// The power never reaches 0: at the start it would give 2^-10, about 0.001, so 0 is returned
    /// as it is.
    /// </summary>
    public static float ExponentialEaseIn(float p) => p == 0 ? p : MathF.Pow(2, 10 * (p - 1));
    /// <summary>
    /// Likewise, the formula would stop at about 0.999, so exactly 1 is passed through.
    /// </summary>
    public static float ExponentialEaseOut(float p) => p == 1 ? p : 1 - MathF.Pow(2, -10 * p);
    public static float ExponentialEaseInOut(float p) => InOut(p, ExponentialEaseIn, ExponentialEaseOut);

    /// <summary>
    /// A sine of 3.25 turns under a growing power of two. The odd quarter turn makes the sine 1 at
    /// the end, so the curve lands on 1; another whole number than 13 could miss it.
    /// </summary>
    public static float ElasticEaseIn(float p) => MathF.Sin(13 * HALFPI * p) * MathF.Pow(2, 10 * (p - 1));
    /// <summary>
    /// The added 1 in the sine's angle makes it -1 at the start, which cancels the 1 at the end of
    /// the formula and gives 0.
    /// </summary>
    public static float ElasticEaseOut(float p) => MathF.Sin(-13 * HALFPI * (p + 1)) * MathF.Pow(2, -10 * p) + 1;
    public static float ElasticEaseInOut(float p) => InOut(p, ElasticEaseIn, ElasticEaseOut);

    /// <summary>
    /// The sine term pulls the curve below 0 before it rises: 0.5 gives 0.125 - 0.5 = -0.375. The
    /// term vanishes at both ends.
    /// </summary>
    public static float BackEaseIn(float p) => p * p * p - p * MathF.Sin(p * PI);
    /// <summary>
    /// Overshoots instead, with 1.375 at 0.5.
    /// </summary>
    public static float BackEaseOut(float p) => 1 - BackEaseIn(1 - p);
    public static float BackEaseInOut(float p) => InOut(p, BackEaseIn, BackEaseOut);

    /// <summary>
    /// Here the ease-out is the curve written out, and the ease-in is derived from it.
    /// </summary>
    public static float BounceEaseIn(float p) => 1 - BounceEaseOut(1 - p);

    /// <summary>
    /// Four parabolas that meet at 1, where the bounces touch: at 4/11, 8/11 and 9/10. Between them
    /// the value dips to 0.7, about 0.91 and about 0.97. The coefficients and limits belong
    /// together, and changing one alone makes the curve jump.
    /// </summary>
    public static float BounceEaseOut(float p) => p switch
    {
        < 4 / 11f => 121 * p * p / 16,
        < 8 / 11f => 363 / 40f * p * p - 99 / 10f * p + 17 / 5f,
        < 9 / 10f => 4356 / 361f * p * p - 35442 / 1805f * p + 16061 / 1805f,
        _ => 54 / 5f * p * p - 513 / 25f * p + 268 / 25f,
    };

    /// <summary>
    /// With InOut, 0.25 gives half the ease-in at 0.5, and 0.75 gives 0.5 plus half the ease-out at
    /// 0.5. Exactly 0.5 belongs to the second half, whose ease-out starts at 0, so the halves meet
    /// at 0.5.
    /// </summary>
    public static float BounceEaseInOut(float p) => InOut(p, BounceEaseIn, BounceEaseOut);

    /// <summary>Squeezes one curve into the first half and another into the second.</summary>
    internal static float InOut(float p, Func<float, float> easeIn, Func<float, float> easeOut) =>
        p < 0.5f ? 0.5f * easeIn(2 * p) : 0.5f * easeOut(2 * p - 1) + 0.5f;
}
