using Korvex.Services.ExternalServices.GDPR;

namespace Vinehop;

/// <summary>Removes the privacy button where the player cannot be asked for consent, since it would open nothing there.</summary>
public sealed class ConsentRegionOnly : Component
{
    protected override void OnCreate()
    {
        if (!GDPRManager.Instance.CanAsk) SceneObject.Destroy();
    }
}
