namespace Vinehop.Engine;

/// <summary>Fades, slides and springs its object into place each time it is shown, in real time.</summary>
public sealed class Entrance : UIElement, ILookModifier
{
    /// <summary>The fade is over within this share of the movement.</summary>
    private const float FadeShare = 0.4f;

    private float age;

    public float Delay { get; set; }

    public float Duration { get; set; } = 0.4f;

    public Vector2 FromOffset { get; set; }

    public float FromScale { get; set; } = 1;

    void ILookModifier.Modify(ref Look look)
    {
        if (age >= Delay + Duration) return;

        float progress = (age - Delay) / Duration;
        float remainder = 1 - Ease.BackOut.Apply(progress);
        look.Alpha *= Math.Clamp(progress / FadeShare, 0, 1);
        look.Move(FromOffset * remainder);
        look.ScaleInPassing(float.Lerp(1, FromScale, remainder), Center);
    }

    protected override void OnEnable() => age = 0;

    protected override void OnUpdate() => age += Time.RealDelta;
}
