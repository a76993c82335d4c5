namespace Vinehop.Engine;

/// <summary>How an animated value travels to a key from the one before it.</summary>
internal enum Ease { Linear, Step, In, Out, InOut, BackIn, BackOut, ElasticOut }

internal static class EaseExtensions
{
    private const float Overshoot = 1.70158f;

    public static float Apply(this Ease ease, float t) => ease switch
    {
        Ease.Step => 0,
        Ease.In => t * t,
        Ease.Out => t * (2 - t),
        Ease.InOut => t * t * (3 - 2 * t),
        Ease.BackIn => t * t * ((Overshoot + 1) * t - Overshoot),
        Ease.BackOut => 1 - Ease.BackIn.Apply(1 - t),
        Ease.ElasticOut => 1 - MathF.Pow(2, -10 * t) * MathF.Cos(t * MathF.Tau / 0.3f),
        _ => t,
    };
}
