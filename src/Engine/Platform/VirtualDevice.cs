/*
 * Answers IDevice from plain settable properties with fixed starting values, so nothing is
 * measured. Register it with PlatformServices.Set under IDevice: services are keyed by the type
 * argument, and one inferred as VirtualDevice would not be found by Platform.Device.
 */
namespace Vinehop.Engine;

/// <summary>A device whose facts are simply stated, for hosts that have no window.</summary>
public sealed class VirtualDevice : IDevice
{
    public string Id { get; set; } = "virtual-device";

    public string AdvertisingId { get; set; } = "";

    public string Model { get; set; } = "Virtual device";

    public string OperatingSystem { get; set; } = "None";

    public string Language { get; set; } = "en";

    public int SystemMemoryMb { get; set; } = 4096;

    public int GraphicsMemoryMb { get; set; } = 1024;

    /// <summary>
    /// At 400 units per inch, the default 1080-unit screen width counts as 2.7 inches.
    /// </summary>
    public float Dpi { get; set; } = 400;

    public string AppId { get; set; } = "";

    public string AppVersion { get; set; } = "1.0.0";

    public InstallMode InstallMode { get; set; } = InstallMode.Store;

    public NetworkReachability Reachability { get; set; } = NetworkReachability.ReachableViaLocalAreaNetwork;
}
