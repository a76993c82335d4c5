using Vinehop.Foundation;

namespace Vinehop;

/// <summary>Grows a hook's halo from nothing each time it is shown.</summary>
public sealed class HaloAppearManager : Component
{
    /// <summary>Seconds of real time.</summary>
    public float appearDuration = 0.3f;

    private float shownAt;

    // Not a tween: halos come and go in mid-flight, where nothing may allocate.
    protected override void OnEnable()
    {
        shownAt = Time.Real;
        Grow();
    }

    protected override void OnUpdate() => Grow();

    private void Grow()
    {
        float age = Time.Real - shownAt;
        Extensions.SetScale(Transform, age < appearDuration ? age / appearDuration : 1);
    }
}
