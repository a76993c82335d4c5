using Korvex.Services.DevTools.Cache;
using static Korvex.Services.ExternalServices.GDPR.GDPREvents;

namespace Korvex.Services.ExternalServices.GDPR;

/// <summary>Decides whether the player must be asked for consent, asks, and keeps the answers.</summary>
public sealed class GDPRManager
{
    public const string CONSENT_CACHE_KEY = "consent_key_cache";

    private readonly UserData _userData;
    private readonly Promise _initPromise = new();
    private KorvexGDPRProvider? _provider;

    public GDPRManager()
    {
        if (Shared._instance is not null)
            throw new InvalidOperationException("You shouldn't create a new instance of this class");

        _userData = ReadAnswers();
        Shared._instance = this;
    }

    public static event GDPRConsentChangedDelegate? OnConsentChanged
    {
        add => Shared.ConsentChanged += value;
        remove => Shared.ConsentChanged -= value;
    }

    public static event GDPRInitializedDelegate? OnGDPRInitialized
    {
        add => Shared.Initialized += value;
        remove => Shared.Initialized -= value;
    }

    public static event GDPRPopUpShownDelegate? OnPopUpShown
    {
        add => Shared.PopUpShown += value;
        remove => Shared.PopUpShown -= value;
    }

    public static event GDPROnPopUpClosedDelegate? OnPopUpClosed
    {
        add => Shared.PopUpClosed += value;
        remove => Shared.PopUpClosed -= value;
    }

    /// <summary>What is consented to. Stored and reported by name.</summary>
    public enum CONSENT_TARGET
    {
        ANALYTICS,
        ADS,
        COPPA,
        ALREADY_READ,
    }

    public static GDPRManager Instance => Shared._instance ?? new GDPRManager();

    public bool IsGDPRNeeded => _userData.IsGDPRNeeded;

    public bool IsGDPRNotFullyAccepted => _userData.NotAllAccepted;

    private static State Shared => App.State<State>();

    /// <summary>Starts the service, once. When the player has to be asked, resolves at the popup's first close.</summary>
    public Promise Init()
    {
        if (_provider is not null) return _initPromise;

        _provider = new KorvexGDPRProvider();
        _provider.OnPopUpClosed += HandleClose;
        _provider.OnPopUpShown += (location, isForced, provider) => Shared.PopUpShown?.Invoke(location, isForced, provider);
        _provider.OnProviderChangedConsent += StoreAnswer;
        OnGDPRInitialized += () =>
        {
            if (_initPromise.IsPending) _initPromise.Resolve();
        };

        if (IsGDPRNeeded)
        {
            Show("Init", force: false);
            // Without a template there will be no close to wait for.
            if (GDPRConfig.Instance.PopUpPrefab is not null) return _initPromise;
        }

        Shared.Initialized?.Invoke();
        return _initPromise;
    }

    /// <remarks>Asked at each death, by analytics; an enum's <c>ToString</c> would box it each time.</remarks>
    public CONSENT_TYPE GetUserConsent(CONSENT_TARGET key) => GetUserConsent(Enum.GetName(key) ?? key.ToString());

    public CONSENT_TYPE GetUserConsent(string key) => _userData.GetConsent(key);

    /// <summary>What the player answered, wherever the device is: UNKNOWN for a question never answered.</summary>
    public CONSENT_TYPE GetStoredConsent(CONSENT_TARGET key) => _userData.GetStoredConsent(Enum.GetName(key) ?? key.ToString());

    /// <summary>Whether the player has said yes. Where consent is asked for, no answer yet is no.</summary>
    public bool IsAccepted(CONSENT_TARGET key) => GetUserConsent(key) == CONSENT_TYPE.ACCEPTED;

    /// <summary>
    /// Whether the player can be asked: in Europe, and wherever the player has answered, so that an answer given can always
    /// be changed again.
    /// </summary>
    public bool CanAsk => GDPRBridge.Instance.IsInEurope() || _userData.HasAnswers;

    /// <summary>Reopens the popup on its choices. Does nothing where the player cannot be asked.</summary>
    public void ShowPopUp(string location) => Show(location, force: true);

    /// <summary>Forgets the stored answers, so that the next run asks again. This run keeps them.</summary>
    public void ClearCache() => DataCache.RemoveOne(CONSENT_CACHE_KEY);

    /// <summary>
    /// The answers stored. An entry that holds none is damage, since only an answer is ever stored: it may have been a
    /// refusal, so both questions then count as no until the player answers again. So does a save that was found damaged
    /// and started afresh, which may have held a refusal as well.
    /// </summary>
    private static UserData ReadAnswers()
    {
        // Asked before the read, which removes an entry that does not parse.
        bool stored = DataCache.HasDataKey(CONSENT_CACHE_KEY) || Preferences.StartedAfresh;

        // The answers never expire: one that came to look old may have been a refusal, and must not read as a yes.
        var answers = DataCache.GetListOfAnyAge<UserData>(CONSENT_CACHE_KEY, null)?.FirstOrDefault() ?? new();
        if (!stored || answers.HasAnswers) return answers;

        answers = UserData.Unreadable(nameof(CONSENT_TARGET.ADS), nameof(CONSENT_TARGET.ANALYTICS));
        DataCache.CacheOne(CONSENT_CACHE_KEY, answers, keepOnLogout: true);
        return answers;
    }

    private void Show(string location, bool force)
    {
        if (_provider is null) throw new InvalidOperationException("The consent service has not been started.");
        if (!CanAsk) return;

        PopUpShow(isCustom: true, location);
        if (force) _provider.ReShowPopUp(location);
        else _provider.ShowInitPopUp(location);
    }

    private void StoreAnswer(CONSENT_TARGET consentKey, CONSENT_TYPE consentType)
    {
        var oldConsent = GetUserConsent(consentKey);
        if (!_userData.SetConsent(consentKey.ToString(), consentType)) return;

        ConsentChange(consentKey, consentType);
        Shared.ConsentChanged?.Invoke(consentKey, oldConsent, consentType);
        DataCache.CacheOne(CONSENT_CACHE_KEY, _userData, keepOnLogout: true);
    }

    private void HandleClose()
    {
        Shared.PopUpClosed?.Invoke();
        if (_initPromise.IsPending) Shared.Initialized?.Invoke();
    }

    private sealed class State
    {
        public GDPRManager? _instance;
        public GDPRConsentChangedDelegate? ConsentChanged;
        public GDPRInitializedDelegate? Initialized;
        public GDPRPopUpShownDelegate? PopUpShown;
        public GDPROnPopUpClosedDelegate? PopUpClosed;
    }
}
