namespace Vinehop.Sdk.Tests;

/// <summary>An app with the desktop's stand-ins for a phone's SDKs, whose analytics events can be read back.</summary>
public sealed class Phone : TestApp
{
    public const string Europe = "Europe/Paris";

    public Phone(string zone = "America/Lima", TestHost? host = null)
        : base(Equip(host ?? new TestHost(), zone))
    {
    }

    public FakeSocialNetwork Social => (FakeSocialNetwork)Platform.Get<ISocialNetwork>();

    public HouseAdNetwork Network => (HouseAdNetwork)Platform.Get<IAdNetwork>();

    public List<SentEvent> Events => Social.Events;

    public IEnumerable<string> EventNames => Events.Select(sent => sent.Name);

    public static Phone With(string path, string content, string zone = "America/Lima") =>
        new(zone, new TestHost { Files = { [path] = content } });

    public SentEvent Event(string name) => Assert.Single(Events, sent => sent.Name == name);

    public string[] LocalLog(string name) => File.ReadAllLines(Path.Combine(Host.DataFolder, "Analytics", name));

    private static TestHost Equip(TestHost host, string zone)
    {
        // The shipped ad shows the game's characters, which the SDK does not know.
        host.Files["resources/Ads/HouseAd.json"] = """{ "include": "ui/ads/frame.json" }""";
        host.CreateServices = (device, opener) => new PlatformServices().Set(device).Set(opener).AddLocalServices()
            .Set<IGeolocation>(new TimeZoneGeolocation(zone))
            .Set<ISocialNetwork>(new FakeSocialNetwork());
        return host;
    }
}
