namespace Vinehop.Engine;

/// <summary>Keeps its object breathing, bobbing, rocking or spinning, in real time.</summary>
public sealed class IdleMotion : UIElement, ILookModifier
{
    private float phase;

    /// <summary>Seconds for one cycle.</summary>
    public float Period { get; set; } = 2;

    /// <summary>The share by which it grows and shrinks.</summary>
    public float Pulse { get; set; }

    /// <summary>How far it travels each way.</summary>
    public Vector2 Bob { get; set; }

    /// <summary>Degrees each way.</summary>
    public float Rock { get; set; }

    /// <summary>Clockwise turns in a cycle.</summary>
    public int Turns { get; set; }

    void ILookModifier.Modify(ref Look look)
    {
        float wave = MathF.Sin(phase * MathF.Tau);
        look.Move(Bob * wave);
        look.Scale(1 + Pulse * wave, Center);
        look.Turn(Rock * wave - 360 * Turns * phase, Center);
    }

    // A period of 0 would make the phase NaN, and the object would vanish.
    protected override void OnUpdate()
    {
        if (Period > 0) phase = (phase + Time.RealDelta / Period) % 1;
    }
}
