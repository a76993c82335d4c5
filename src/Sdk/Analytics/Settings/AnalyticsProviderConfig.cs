namespace Vinehop.Sdk;

/// <summary>The analytics settings: once set up, one entry per settings type, ordered by name.</summary>
public sealed class AnalyticsProviderConfig : Asset
{
    public const string filePath = "Analytics";
    public const string fileName = "AnalyticsConfig";

    public List<AnalyticsConfigTemplate> configurations = [];

    public static AnalyticsProviderConfig Instance => App.State<State>().Instance ?? InitInstance();

    public static AnalyticsProviderConfig InitInstance()
    {
        var settings = Resources.Load<AnalyticsProviderConfig>($"{filePath}/{fileName}") ?? new();
        settings.SetupConfiguration();
        return App.State<State>().Instance = settings;
    }

    public void SetupConfiguration() => configurations = GetTypesOfAnalyticsConfig();

    /// <summary>One entry per settings type: the authored one where there is one, else the type's defaults.</summary>
    public List<AnalyticsConfigTemplate> GetTypesOfAnalyticsConfig() =>
        [.. Subclasses.Of<AnalyticsConfigTemplate>().Select(AuthoredOrDefault).OrderBy(c => c.Name, StringComparer.Ordinal)];

    private AnalyticsConfigTemplate AuthoredOrDefault(Type type) =>
        configurations.Find(entry => entry?.GetType() == type) ?? Subclasses.Create<AnalyticsConfigTemplate>(type);

    private sealed class State
    {
        public AnalyticsProviderConfig? Instance;
    }
}
