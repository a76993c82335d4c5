namespace Vinehop.Engine;

/// <summary>Facts about the machine and this installation.</summary>
public interface IDevice
{
    /// <summary>The same from one run to the next.</summary>
    string Id { get; }

    string AdvertisingId { get; }

    string Model { get; }

    string OperatingSystem { get; }

    /// <summary>The user's preferred locale, such as "en" or "pt-BR".</summary>
    string Language { get; }

    int SystemMemoryMb { get; }

    int GraphicsMemoryMb { get; }

    /// <summary>Screen units per inch; 0 when unknown.</summary>
    float Dpi { get; }

    string AppId { get; }

    string AppVersion { get; }

    InstallMode InstallMode { get; }

    NetworkReachability Reachability { get; }
}
