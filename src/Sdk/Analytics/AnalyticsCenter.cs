using Korvex.Services.ExternalServices.GDPR;
using Korvex.Tools.Orvel;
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
    private readonly HashSet<IAnalyticsProvider> started = [];

    private AnalyticsCenter()
    {
        DefineProviders();
        if (IsAllowed) InitProviders();
        CountAcceptedTime(IsAllowed);
        OnConsentChanged += FollowConsent;
        KorvalyticsSession.ForgetAdvertisingIdWithoutAds();

        if (DeviceIdentifierManager.CanUseDeviceIdentifier())
            SetUserProperty(EventParametersKeys.DEVICE_ID, DeviceIdentifierManager.GetDeviceIdentifier(), GetAllProviders());
    }

    public static string? lastOpenedMenuName { get => Shared.Menu; set => Shared.Menu = value; }

    public static string? lastModeNameStarted { get => Shared.Mode; set => Shared.Mode = value; }

    /// <summary>-1 until a level has been started.</summary>
    public static int lastLevelStarted { get => Shared.Level; set => Shared.Level = value; }

    /// <summary>
    /// Whether the player has accepted analytics. Until then nothing is started, sent or kept for later, and no provider is
    /// even told of the refusal.
    /// </summary>
    internal static bool IsAllowed => GDPRManager.Instance.IsAccepted(CONSENT_TARGET.ANALYTICS);

    /// <summary>The seconds of this run in focus while analytics was accepted, so that no time sent tells of the rest.</summary>
    internal static float SecondsAccepted =>
        Shared.SecondsAccepted + (Shared.AcceptedSince is { } since ? GameTimer.GetTime() - since : 0);

    private static State Shared => App.State<State>();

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
            lines.Add(provider, new WaitingLine(provider.Name, () => started.Contains(provider) && provider.IsReady, ProviderPoll));
        }

        SetUserProperty("is Korvexer", KorvexerChecker.IsKorvexer(""));
    }

    /// <summary>Starts each provider that has settings and has not been started yet.</summary>
    private void InitProviders()
    {
        var configurations = AnalyticsProviderConfig.Instance.configurations;
        foreach (var (name, provider) in providers)
        {
            if (started.Contains(provider)
                || configurations.Find(config => name.Equals(config.Name, StringComparison.OrdinalIgnoreCase)) is not { } settings)
                continue;

            provider.SetUserConsent(true);
            provider.Init(settings);
            started.Add(provider);
        }
    }

    /// <summary>An acceptance starts the providers, or resumes them; a withdrawal stops them and drops what waits.</summary>
    private void FollowConsent(CONSENT_TARGET consentKey, CONSENT_TYPE oldConsent, CONSENT_TYPE newConsent)
    {
        if (consentKey != CONSENT_TARGET.ANALYTICS) return;

        bool accepted = newConsent == CONSENT_TYPE.ACCEPTED;
        if (!accepted)
        {
            foreach (var line in lines.Values) line.Clear();
        }

        foreach (var provider in started) provider.SetUserConsent(accepted);
        if (accepted) InitProviders();
        CountAcceptedTime(accepted);
    }

    private static void CountAcceptedTime(bool accepted)
    {
        var state = Shared;
        if (accepted)
        {
            state.AcceptedSince ??= GameTimer.GetTime();
        }
        else if (state.AcceptedSince is { } since)
        {
            state.SecondsAccepted += GameTimer.GetTime() - since;
            state.AcceptedSince = null;
        }
    }

    /// <summary>Runs a step for each named provider as soon as it has started and is ready, while analytics is accepted.</summary>
    private void FanOut(IEnumerable<string> names, Action<IAnalyticsProvider> step)
    {
        if (!IsAllowed) return;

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
        public float SecondsAccepted;
        public float? AcceptedSince;

        public State() => Line = new WaitingLine("the analytics hub", () => Instance is not null, HubPoll);

        public WaitingLine Line { get; }
    }
}
