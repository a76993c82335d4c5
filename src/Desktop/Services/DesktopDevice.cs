using System.Net.NetworkInformation;
using System.Runtime.InteropServices;

namespace Vinehop.Desktop;

/// <summary>The facts of the machine that the window is on. They are safe to read from any thread.</summary>
internal sealed class DesktopDevice(string dataFolder, InstallMode installMode) : IDevice
{
    public const string Identifier = VinehopGame.AppId;

    private const string IdFile = "device-id";
    private const float StandardDpi = 96;

    private readonly TaskCompletionSource<float> dpi = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public static string Version => typeof(DesktopDevice).Assembly.GetName().Version!.ToString(3);

    public string Id { get; } = ReadOrMakeId(Path.Combine(dataFolder, IdFile));

    /// <summary>Desktops have none.</summary>
    public string AdvertisingId => "";

    public string Model => $"Desktop ({RuntimeInformation.OSArchitecture})";

    public string OperatingSystem => RuntimeInformation.OSDescription;

    public string Language { get; } = PreferredLocale();

    public int SystemMemoryMb { get; } = SDL_GetSystemRAM();

    /// <summary>GL does not tell.</summary>
    public int GraphicsMemoryMb => 0;

    /// <summary>Known once the window is open; asked for before, it waits for that.</summary>
    public float Dpi => dpi.Task.GetAwaiter().GetResult();

    public string AppId => Identifier;

    public string AppVersion => Version;

    public InstallMode InstallMode => installMode;

    public NetworkReachability Reachability => NetworkInterface.GetIsNetworkAvailable()
        ? NetworkReachability.ReachableViaLocalAreaNetwork
        : NetworkReachability.NotReachable;

    /// <summary>Takes the facts that only the open window can tell.</summary>
    public void Measure(Window window) =>
        dpi.SetResult(StandardDpi * window.DisplayScale * Screen.DefaultSize.Y / window.Letterbox.Area.Height);

    /// <summary>There will be no window to tell what it would have.</summary>
    public void Fail(Exception error) => dpi.TrySetException(error);

    // Drawn at random rather than derived from the machine, so that it tells nothing about the player.
    private static string ReadOrMakeId(string path)
    {
        // Not from the app's chance: two machines that play one seed must still differ.
#pragma warning disable RS0030
        string made = Guid.NewGuid().ToString("N");
#pragma warning restore RS0030
        if (Streams.IsAt(path))
        {
            ConsoleLog.Write(new LogEntry(LogLevel.Warning, $"The device id cannot be kept: {path} is not a file"));
            return made;
        }

        try
        {
            if (File.Exists(path) && Guid.TryParse(File.ReadAllText(path), out var stored)) return stored.ToString("N");

            File.WriteAllText(path, made);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            ConsoleLog.Write(new LogEntry(LogLevel.Warning, $"The device id cannot be kept: {error.Message}"));
        }

        return made;
    }

    private static unsafe string PreferredLocale()
    {
        using var locales = SDL_GetPreferredLocales();
        if (locales is not { Count: > 0 } || PtrToStringUTF8(locales[0].language) is not { Length: > 1 } language) return "en";

        return PtrToStringUTF8(locales[0].country) is { } country ? $"{language}-{country}" : language;
    }
}
