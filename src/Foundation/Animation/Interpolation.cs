/*
 * Maps a progress from 0 to 1 through a curve chosen by a Type value, so that authored data can
 * name a curve instead of holding code. The InterpolationParam overload divides elapsed seconds by
 * the duration, then passes the fraction to the Type overload, which looks the curve up in a
 * table. Lerp goes through the same path and clamps the result before blending, so the overshoot
 * of Swing or Boing is flattened there, while direct callers of Interpolate receive it.
 */
using System.Collections.Frozen;
using Korvex.Services.GameTools;

namespace Korvex.Tools.Extensions;

/// <summary>Curves from 0 to 1 that authored data picks by name, together with a duration.</summary>
public static class Interpolation
{
    /// <summary>
    /// A new Type member needs an entry here as well; without one it silently falls back to linear.
    /// </summary>
    private static readonly FrozenDictionary<Type, Func<float, float>> Interpolations = new Dictionary<Type, Func<float, float>>
    {
        [Type.Lin] = Lin,
        [Type.Sin] = Sin,
        [Type.Cos] = Cos,
        [Type.Exp] = Exp,
        [Type.Smooth] = Smooth,
        [Type.Smoother] = Smoother,
        [Type.Boing] = Boing,
        [Type.Circle] = Circle,
        [Type.Swing] = Swing,
        [Type.SwingIn] = SwingIn,
        [Type.SwingOut] = SwingOut,
        [Type.BounceOut] = BounceOut,
        [Type.CircleOut] = CircleOut,
        [Type.Exp10Out] = Exp10Out,
        [Type.Swing4Out] = Swing4Out,
        [Type.SinOut] = SinOut,
        [Type.Swing8Out] = Swing8Out,
        [Type.Swing6Out] = Swing6Out,
    }.ToFrozenDictionary();

    public enum Type
    {
        Lin, Sin, Cos, Exp, Smooth, Smoother, Boing, Circle, Swing, SwingIn, SwingOut,
        BounceOut, CircleOut, Exp10Out, Swing4Out, SinOut, Swing8Out, Swing6Out,
    }

    /// <summary>
    /// Widths are parts of the whole run and heights are drops below the end value 1; BounceOut
    /// reads both by the same index, so they must stay equally long.
    /// </summary>
    private static ReadOnlySpan<float> BouncesWidths => [0.34f, 0.34f, 0.2f, 0.15f];
    private static ReadOnlySpan<float> BouncesHeights => [1, 0.26f, 0.11f, 0.03f];

    /// <summary>Applies the chosen curve; an unknown one is linear.</summary>
    public static float Interpolate(Type interpolationType, float t) =>
        Interpolations.TryGetValue(interpolationType, out var curve) ? curve(t) : t;

    /// <summary>The curve's value <paramref name="t"/> seconds in.</summary>
    public static float Interpolate(InterpolationParam param, float t) => Interpolate(param.Type, t / param.Duration);

    /// <summary>The blend <paramref name="t"/> seconds in; it never leaves the range between the two ends.</summary>
    public static float Lerp(float t, float from, float to, InterpolationParam param) =>
        float.Lerp(from, to, Math.Clamp(Interpolate(param, t), 0, 1));

    public static float Lin(float t) => t;
    public static float Sin(float t) => Easings.SineEaseOut(t);
    public static float SinOut(float t) => Sin(t);
    public static float Cos(float t) => 1 - MathF.Cos(t * Easings.HALFPI);
    public static float Smooth(float t) => Cos(t);
    /// <summary>
    /// Halfway, 0.125 * (10 + (3 - 15) * 0.5) gives exactly 0.5.
    /// </summary>
    public static float Smoother(float t) => t * t * t * (10 + (6 * t - 15) * t);
    public static float Exp(float t) => t * t;
    public static float Circle(float t) => Easings.CircularEaseInOut(t);
    public static float CircleOut(float t) => Easings.CircularEaseOut(t);

    public static float Swing(float t) => Easings.InOut(t, static u => 1 - SwingOut(1 - u, 3), static u => SwingOut(u, 3));
    /// <summary>
    /// SwingOut turned about its middle, so it dips below 0 first: at 0.5, SwingOut gives 1.125 and
    /// this gives -0.125.
    /// </summary>
    public static float SwingIn(float t) => 1 - SwingOut(1 - t);
    public static float SwingOut(float t) => SwingOut(t, 2);
    public static float Swing4Out(float t) => SwingOut(t, 4);
    public static float Swing6Out(float t) => SwingOut(t, 6);
    public static float Swing8Out(float t) => SwingOut(t, 8);

    public static float Exp10Out(float t)
    {
        // This is 2 to the power -10, what the decay has left at t = 1; subtracting it and
        // rescaling makes the curve meet 0 and 1 exactly.
        const float rest = 1 / 1024f;
        return 1 - (MathF.Pow(2, -10 * t) - rest) / (1 - rest);
    }

    public static float Boing(float t)
    {
        // Beyond 1, the fractional power of the negative 1 - t below would be NaN.
        t = Math.Clamp(t, 0, 1);
        float wobble = MathF.Sin((0.2f + 2.5f * t * t * t) * MathF.PI * t) * MathF.Pow(1 - t, 2.2f);
        return (1 + 1.2f * (1 - t)) * (t + wobble);
    }

    public static float BounceOut(float t)
    {
        // The first bounce starts at its peak.
        t += BouncesWidths[0] / 2;
        for (int i = 0; i < BouncesWidths.Length; i++)
        {
            if (t <= BouncesWidths[i])
            {
                float u = t / BouncesWidths[i];
                // A parabola that is 1 at both edges of the bounce and lowest in its middle: t = 0
                // enters as 0.17 of 0.34, so u is 0.5 and the result 0.
                return 1 - 4 * BouncesHeights[i] * u * (1 - u);
            }

            t -= BouncesWidths[i];
        }

        return 1;
    }

    private static float SwingOut(float t, float rate)
    {
        float s = t - 1;
        // At t = 0, s is -1 and the terms cancel to 0; at t = 1, s is 0 and leaves 1. A larger
        // rate overshoots further in between.
        return 1 + s * s * (rate + (rate + 1) * s);
    }

    [Authored]
    public sealed class InterpolationParam
    {
        /// <summary>In seconds.</summary>
        public float Duration = 0.1f;
        public Type Type = Type.Exp;
    }
}
