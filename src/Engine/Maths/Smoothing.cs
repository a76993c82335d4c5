namespace Vinehop.Engine;

/// <summary>Approaches that give the same motion at any frame rate.</summary>
public static class Smoothing
{
    /// <summary>
    /// A critically damped spring that trails a steadily moving target by <paramref name="smoothTime"/> seconds;
    /// a time of 0 arrives at once.
    /// </summary>
    public static float Damp(float value, float target, ref float velocity, float smoothTime, float seconds)
    {
        if (smoothTime <= 0)
        {
            velocity = 0;
            return target;
        }

        float omega = 2 / smoothTime;
        float offset = value - target;
        float drift = (velocity + omega * offset) * seconds;
        float decay = MathF.Exp(-omega * seconds);
        velocity = (velocity - omega * drift) * decay;
        return target + (offset + drift) * decay;
    }
}
