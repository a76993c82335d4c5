using Korvex.Services.ExternalServices.GDPR;

namespace Vinehop;

/// <summary>Removes the privacy button where no consent is asked for, since it would open nothing there.</summary>
public sealed class ConsentRegionOnly : Component
{
    protected override void OnCreate()
    {
        if (!GDPRBridge.Instance.IsInEurope()) SceneObject.Destroy();
    }
}
