using Korvex.Services.ExternalServices.GDPR;
using static Korvex.Services.ExternalServices.GDPR.GDPREvents;
using static Korvex.Services.ExternalServices.GDPR.GDPRManager;

namespace Vinehop.Sdk;

/// <summary>
/// The one door for analytics: normalises events and fans them and user properties out to the providers. Senders never wait;
/// what is sent before the hub or a provider is ready waits in line.
/// </summary>
public sealed partial class AnalyticsCenter
{
    private static readonly TimeSpan HubPoll = TimeSpan.FromMilliseconds(200);
    private static readonly TimeSpan ProviderPoll = TimeSpan.FromMilliseconds(50);

    private readonly Dictionary<string, IAnalyticsProvider> providers = [];
    private readonly Dictionary<IAnalyticsProvider, WaitingLine> lines = [];

    private AnalyticsCenter()
    {
        DefineProviders();
        InitProviders();
        OnConsentChanged += PassConsentOn;

        if (DeviceIdentifierManager.CanUseDeviceIdentifier())
            SetUserProperty(EventParametersKeys.DEVICE_ID, DeviceIdentifierManager.GetDeviceIdentifier(), GetAllProviders());
    }

    public static string? lastOpenedMenuName { get => Shared.Menu; set => Shared.Menu = value; }

    public static string? lastModeNameStarted { get => Shared.Mode; set => Shared.Mode = value; }

    /// <summary>-1 until a level has been started.</summary>
    public static int lastLevelStarted { get => Shared.Level; set => Shared.Level = value; }

    private static State Shared => App.State<State>();

    private static CONSENT_TYPE Consent => GDPRManager.Instance.GetUserConsent(CONSENT_TARGET.ANALYTICS);

    /// <summary>Creates the hub and starts the providers, once.</summary>
    public static void Init() => Shared.Instance ??= new AnalyticsCenter();

    public static List<string> GetAllProviders() => ProviderNames(_ => true);

    public static List<string> GetGamePlayProviders() => ProviderNames(config => config.UseForGamePlay);

    /// <summary>The gameplay providers except the one named.</summary>
    public static List<string> GetGamePlayProviders(string name) =>
        ProviderNames(config => config.UseForGamePlay && config.Name != name);

    public static List<string> GetUAProviders() => ProviderNames(config => config.UseForUA);

    /// <summary>Runs the callback once the named provider has started. Does nothing before the hub exists.</summary>
    public static void RegisterProvidersInitCallBack(string providerName, Action callback)
    {
        if (Shared.Instance is not { } hub) return;

        if (hub.providers.TryGetValue(providerName, out var provider)) provider.RegisterInitializationCallBack(callback);
        else PlatformLog.Warning($"The provider '{providerName}' you registered a CallBack for can't be found");
    }

    private static List<string> ProviderNames(Func<AnalyticsConfigTemplate, bool> wanted) =>
        [.. AnalyticsProviderConfig.Instance.configurations.Where(wanted).Select(config => config.Name)];

    private static IEnumerable<IAnalyticsProvider> GetProvidersInstances() =>
        Subclasses.Of<IAnalyticsProvider>().Select(Subclasses.Create<IAnalyticsProvider>);

    private static Task WaitForInitialization(Action<AnalyticsCenter> step) => Shared.Line.Run(() => step(Shared.Instance!));

    private void DefineProviders()
    {
        foreach (var provider in GetProvidersInstances())
        {
            providers.Add(provider.Name, provider);
            lines.Add(provider, new WaitingLine(provider.Name, () => provider.IsReady, ProviderPoll));
        }

        SetUserProperty("is Korvexer", KorvexerChecker.IsKorvexer(""));
    }

    private void InitProviders()
    {
        var configurations = AnalyticsProviderConfig.Instance.configurations;
        foreach (var (name, provider) in providers)
        {
            if (configurations.Find(config => name.Equals(config.Name, StringComparison.OrdinalIgnoreCase)) is not { } settings)
                continue;

            provider.SetUserConsent(Consent == CONSENT_TYPE.ACCEPTED);
            provider.Init(settings);
        }
    }

    private void PassConsentOn(CONSENT_TARGET consentKey, CONSENT_TYPE oldConsent, CONSENT_TYPE newConsent)
    {
        if (consentKey != CONSENT_TARGET.ANALYTICS) return;

        foreach (var (provider, line) in lines)
        {
            if (newConsent == CONSENT_TYPE.DENIED) line.Clear();
            provider.SetUserConsent(newConsent == CONSENT_TYPE.ACCEPTED);
        }
    }

    /// <summary>Runs a step for each named provider as soon as it is ready, unless the player has refused analytics.</summary>
    private void FanOut(IEnumerable<string> names, Action<IAnalyticsProvider> step)
    {
        if (Consent == CONSENT_TYPE.DENIED) return;

        foreach (var name in names)
        {
            if (providers.TryGetValue(name, out var provider)) WaitFor(provider, step);
        }
    }

    private void WaitFor(IAnalyticsProvider provider, Action<IAnalyticsProvider> step) =>
        lines[provider].Run(() => step(provider));

    private sealed class State
    {
        public AnalyticsCenter? Instance;
        public string? Menu;
        public string? Mode;
        public int Level = -1;

        public State() => Line = new WaitingLine("the analytics hub", () => Instance is not null, HubPoll);

        public WaitingLine Line { get; }
    }
}
