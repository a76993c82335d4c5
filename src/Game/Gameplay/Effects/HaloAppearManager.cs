using Korvex.Services.GameTools;
using Vinehop.Foundation;

namespace Vinehop;

/// <summary>Grows a hook's halo from nothing each time it is shown.</summary>
public sealed class HaloAppearManager : Component
{
    /// <summary>Seconds of real time.</summary>
    public float appearDuration = 0.3f;

    protected override void OnEnable() =>
        this.Tween(0, 1, appearDuration, Easings.EasingFunctions.Linear, scale => Extensions.SetScale(Transform, scale));
}
