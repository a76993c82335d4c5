using Korvex.Services.DevTools.Cache;
using Korvex.Services.ExternalServices.GDPR;
using Korvex.Services.GamingCloud;

namespace Vinehop.Sdk;

/// <summary>The user and session that all own analytics clients share. Its creation counts this run.</summary>
internal sealed class KorvalyticsSession
{
    private const int SecondsAwayForNewSession = 600;

    private long? _lostFocusTsInSeconds;

    public KorvalyticsSession()
    {
        Store = RetrieveCommonDataStore();
        Store.nb_sessions++;
        Store.lastSessionDate = Store.currentSessionDate;
        Store.currentSessionDate = GetCurrentUtcDateTime();
        Save();
    }

    public CommonKorvalyticsDataStore Store { get; }

    /// <summary>The advertising identifier while ads are accepted, read again after they were refused.</summary>
    public string? AdvertisingId => IsAdvertisingIdAllowed ? Store.idfa ??= RetrieveAdvertisingId() : null;

    public string Id { get; private set; } = NewId();

    /// <summary>The advertising identifier is for ads: it is neither read, sent nor logged unless they are accepted.</summary>
    private static bool IsAdvertisingIdAllowed => GDPRManager.Instance.IsAccepted(GDPRManager.CONSENT_TARGET.ADS);

    public static string GetCurrentUtcDateTime() => $"{Time.UtcNow:s}Z";

    public static long GetCurrentUtcTimestampInSeconds() => Time.UtcNow.ToUnixTimeSeconds();

    /// <summary>Saves the store, which keeps the advertising identifier only while ads are accepted.</summary>
    public void Save()
    {
        if (!IsAdvertisingIdAllowed) Store.idfa = null;
        DataCache.CacheOne(KorvalyticsClient.COMMON_DATASTORE, Store);
    }

    /// <summary>
    /// Forgets the stored advertising identifier now unless ads are accepted, and at every later refusal of them, whether
    /// the own client runs or not: it was kept for the ads only.
    /// </summary>
    internal static void ForgetAdvertisingIdWithoutAds()
    {
        ForgetStoredAdvertisingId();
        GDPRManager.OnConsentChanged += (target, _, _) =>
        {
            if (target == GDPRManager.CONSENT_TARGET.ADS) ForgetStoredAdvertisingId();
        };
    }

    public void Leave() => _lostFocusTsInSeconds = GetCurrentUtcTimestampInSeconds();

    /// <returns>Whether the player was away long enough for a new session to begin.</returns>
    public bool Return()
    {
        if (_lostFocusTsInSeconds is not { } left || GetCurrentUtcTimestampInSeconds() - left < SecondsAwayForNewSession)
            return false;

        Id = NewId();
        _lostFocusTsInSeconds = null;
        return true;
    }

    private static void ForgetStoredAdvertisingId()
    {
        if (IsAdvertisingIdAllowed
            || DataCache.GetOne<CommonKorvalyticsDataStore>(KorvalyticsClient.COMMON_DATASTORE) is not { idfa: not null } store)
            return;

        store.idfa = null;
        DataCache.CacheOne(KorvalyticsClient.COMMON_DATASTORE, store);
    }

    private static string NewId() => Chance.NewGuid().ToString("N");

    private static CommonKorvalyticsDataStore RetrieveCommonDataStore()
    {
        var store = DataCache.GetOne<CommonKorvalyticsDataStore>(KorvalyticsClient.COMMON_DATASTORE);
        if (store?.userId is not null) return store;

        var now = GetCurrentUtcDateTime();
        return new CommonKorvalyticsDataStore
        {
            userId = NewId(),
            idfa = IsAdvertisingIdAllowed ? RetrieveAdvertisingId() : null,
            appSlug = ApplicationSettings.Instance.GetSelectedApplication()?.Slug,
            installDate = now,
            currentSessionDate = now,
        };
    }

    private static string? RetrieveAdvertisingId()
    {
        var id = Platform.Device.AdvertisingId;
        if (id.Length == 0) return null;

        PlatformLog.Info($"advertisingId: {id} True ");
        return id;
    }
}
