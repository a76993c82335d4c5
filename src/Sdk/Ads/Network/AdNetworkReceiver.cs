namespace Vinehop.Sdk;

/// <summary>Where the ad network delivers its notifications.</summary>
public sealed class AdNetworkReceiver : Component
{
    public event Action<AdNotification>? Notified;

    public void Notify(AdNotificationKind kind, string? error = null, bool available = false) =>
        Notified?.Invoke(new AdNotification(kind, error, available));
}
