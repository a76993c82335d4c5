namespace Vinehop.Engine;

/// <summary>Shifts a <see cref="FollowCamera"/> ahead of its targets, further the faster they travel.</summary>
[Authored]
public sealed class ForwardFocus
{
    private float lead;
    private float leadVelocity;

    /// <summary>The greatest shift to the left, in half-widths of the view.</summary>
    public float LeftFocus { get; set; }

    /// <summary>The greatest shift to the right, in half-widths of the view.</summary>
    public float RightFocus { get; set; }

    /// <summary>Seconds by which the shift trails a change of speed.</summary>
    public float TransitionSmoothness { get; set; } = 0.5f;

    /// <summary>The share of the shift that applies at rest, from -1 (left) to 1 (right).</summary>
    public float Bias { get; set; }

    /// <summary>The speed that adds a whole shift to the bias.</summary>
    public float FullSpeed { get; set; } = 10;

    internal float Advance(float speed, float seconds)
    {
        float lean = Math.Clamp(Bias + speed / FullSpeed, -1, 1);
        float wanted = lean * (lean < 0 ? LeftFocus : RightFocus);
        return lead = Smoothing.Damp(lead, wanted, ref leadVelocity, TransitionSmoothness, seconds);
    }
}
