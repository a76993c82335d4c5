using System.Reflection;

namespace Vinehop.Harness;

/// <summary>The machine that a <see cref="TestApp"/> runs on. It outlives a restart.</summary>
public sealed class TestHost : IUrlOpener
{
    private static readonly ContentFolder shipped = new(ContentFolder.Locate()!);

    private const string AssemblyPrefix = "Vinehop.";

    /// <summary>The program's and the tests' own types; a test process holds one test assembly.</summary>
    private static readonly TypeCatalogue types = new(AssemblyPrefix, Directory
        .GetFiles(AppContext.BaseDirectory, $"{AssemblyPrefix}*.dll")
        .Select(file => Assembly.Load(Path.GetFileNameWithoutExtension(file))));

    public int Seed { get; set; } = 1;

    public bool IsAuthoringTool { get; init; }

    public string DataFolder { get; init; } = Path.Combine(Path.GetTempPath(), "vinehop-tests", Path.GetRandomFileName());

    public VirtualDevice Device { get; } = new() { AppId = "com.korvex.vinehop" };

    public Product Product { get; init; } = new("Vinehop", "Korvex");

    public ManualCalendar Calendar { get; } = new();

    /// <summary>Texts that stand in front of the shipped content, by content path.</summary>
    public Dictionary<string, string> Files { get; } = [];

    /// <summary>Another content folder than the shipped one, for tests that write to it.</summary>
    public string? ContentRoot { get; init; }

    /// <summary>Makes the platform services of each run.</summary>
    public Func<IDevice, IUrlOpener, PlatformServices> CreateServices { get; set; } =
        (device, opener) => new PlatformServices().Set(device).Set(opener);

    public List<string> OpenedUrls { get; } = [];

    void IUrlOpener.Open(string url) => OpenedUrls.Add(url);

    internal AppOptions NextRun() => new()
    {
        Content = Files.Count == 0 && ContentRoot == null ? shipped : new ContentFolder(ContentRoot ?? shipped.Root, Files),
        DataFolder = DataFolder,
        Calendar = Calendar,
        Services = CreateServices(Device, this),
        Product = Product,
        Types = types,
        Seed = Seed++,
        IsAuthoringTool = IsAuthoringTool,
    };
}
