/*
 * Answers that no device identifier can be used, and runs SharedData.Init when its instance is
 * constructed.
 */
namespace Vinehop.Sdk;

/// <summary>An identifier shared by the publisher's apps on one device. This platform offers none.</summary>
public sealed class DeviceIdentifierManager
{
    private DeviceIdentifierManager() => Init();

    public static DeviceIdentifierManager Instance => App.State<State>().Instance;

    public bool CanUseLocalStorage => SharedData.CanShareData();

    /// <summary>
    /// The AnalyticsCenter constructor asks this first; false keeps it from calling
    /// GetDeviceIdentifier, which would log a warning, and from setting DEVICE_ID.
    /// </summary>
    public static bool CanUseDeviceIdentifier() => false;

    public static string? GetDeviceIdentifier()
    {
        PlatformLog.Warning("The device identifier is not supported on Android or on smurves accounts.");
        return null;
    }

    public void Init() => SharedData.Init();

    private sealed class State
    {
        public DeviceIdentifierManager Instance { get; } = new();
    }
}
