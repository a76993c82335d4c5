using Korvex.Services.DevTools.Cache;
using Korvex.Services.ExternalServices.GDPR;
using Korvex.Tools.Orvel;
using static Korvex.Services.ExternalServices.GDPR.GDPREvents;

namespace Vinehop.Sdk;

/// <summary>Session and menu events. The first menu event of a run with analytics accepted counts the session.</summary>
public static class CommonEvents
{
    public const string CACHE_KEY = "COMMON_EVENTS_CACHEKEY";

    private const string SessionCountMember = "sessionCount";

    private static State Shared => App.State<State>();

    /// <summary>Reports the previous menu as closed and this one as opened.</summary>
    public static void OpenMenu(string menu)
    {
        Init();
        if (AnalyticsCenter.lastOpenedMenuName is { Length: > 0 } previous) CloseMenu(previous);

        AnalyticsCenter.lastOpenedMenuName = menu;
        Shared._lastOpenedMenuTime = GameTimer.GetTime();
        AnalyticsCenter.SendGamePlayEvent("open menu", 1, new() { ["name"] = menu });
    }

    public static void CloseMenu(string menu)
    {
        Init();
        var secondsOpen = GameTimer.GetTime() - Shared._lastOpenedMenuTime;
        AnalyticsCenter.SendGamePlayEvent("close menu", secondsOpen, new() { ["name"] = menu, ["time"] = secondsOpen });
    }

    public static void Reachability() =>
        AnalyticsCenter.SendGamePlayEvent("reachability", 1, new() { ["status"] = Platform.Device.Reachability.ToString() });

    public static void SessionCountEvent()
    {
        AnalyticsCenter.SendDetailEvent("session count", Shared._sessionCount);
        AnalyticsCenter.SetUserProperty("session count", Shared._sessionCount);
    }

    /// <summary>Reports the time of this run played while analytics was accepted.</summary>
    public static void SessionTimeEvent() => AnalyticsCenter.SendGamePlayEvent("session time", AnalyticsCenter.SecondsAccepted);

    /// <summary>Counts the session once analytics is accepted, so that no count includes the runs it was refused in.</summary>
    private static void Init()
    {
        if (Shared._alreadyInit || !AnalyticsCenter.IsAllowed) return;

        Shared._alreadyInit = true;
        Shared._sessionCount = SavedCount.Next(SavedCount.Read(DataCache.GetJSONObject(CACHE_KEY)?[SessionCountMember]));
        Save();
        Reachability();
        SessionCountEvent();
    }

    private static void Save() =>
        DataCache.CacheJSONObject(CACHE_KEY, new JSONObject { [SessionCountMember] = Shared._sessionCount }, keepOnLogout: true);

    private sealed class State
    {
        public int _sessionCount;
        public bool _alreadyInit;
        public float _lastOpenedMenuTime;

        // An acceptance restarts the open menu's clock, so that no time reported tells how long it stood open before.
        public State() => GDPRManager.OnConsentChanged += (target, _, answer) =>
        {
            if (target == GDPRManager.CONSENT_TARGET.ANALYTICS && answer == CONSENT_TYPE.ACCEPTED)
                _lastOpenedMenuTime = GameTimer.GetTime();
        };
    }
}
