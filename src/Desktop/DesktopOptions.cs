namespace Vinehop.Desktop;

/// <summary>What the player can choose on the command line.</summary>
public sealed record DesktopOptions
{
    public static string DefaultDataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        VinehopGame.Title);

    public string DataFolder { get; init; } = DefaultDataFolder;

    public InstallMode InstallMode { get; init; } = InstallMode.Store;

    // A run without a chosen seed draws one here, the only place where chance does not follow from the seed.
#pragma warning disable RS0030
    public int Seed { get; init; } = Random.Shared.Next();
#pragma warning restore RS0030
}
