/*
 * Turns the start and end of a level into analytics events. StartGame comes first: it notes the
 * time, mode and level and raises a count in LevelCounters, and EndGame builds its events from
 * these. EndGame then lets ReportProgress choose between retry, attempt and reached events, and
 * saves the counters. The state shared between the calls lives in State, whose flag ties an end to
 * a reported start.
 */
using Korvex.Services.ExternalServices.GDPR;
using Korvex.Tools.Orvel;
using static Korvex.Services.ExternalServices.GDPR.GDPREvents;

namespace Vinehop.Sdk;

/// <summary>
/// The member's name is sent as the "status" parameter, so renaming one changes the reported data.
/// </summary>
public enum COMPLETION_STATUS
{
    FAIL,
    COMPLETE,
}

/// <summary>
/// Level start and end events, with attempt and retry counts that persist across runs. Levels played while analytics is
/// refused are not counted, so that no later count tells of them.
/// </summary>
public static class HyperCasualGameEvents
{
    public const string CACHE_KEY = "HC_GAME_EVENTS_CACHEKEY";
    public const string PLAY_SKIN = "play skin";
    public const string GAME_STARTED = "start game";
    public const string GAME_ENDED = "end game";
    public const string GAME_ATTEMPT = "game attempt";
    public const string GAME_REACHED = "game reached";
    public const string GAME_RETRY = "game retry";
    public const string GAME_SCORE = "game score";
    public const string GAME_TIME = "game time";

    /// <summary>
    /// Sent in place of a null skin name or death item, so that the parameter always has text.
    /// </summary>
    private const string None = "NONE";

    private static State Shared => App.State<State>();

    public static void StartGame(string modeName, int level, Dictionary<string, object?>? customParameters = null) =>
        StartGame(modeName, level, null, customParameters);

    public static void StartGame(
        string modeName, int level, string? skinName, Dictionary<string, object?>? customParameters = null)
    {
        // Remembered for EndGame, which stays silent for a level whose start was not reported,
        // even if consent comes while it is played.
        Shared._isReported = AnalyticsCenter.IsAllowed;
        if (!Shared._isReported) return;

        Shared._timeGameStarted = GameTimer.GetTime();
        AnalyticsCenter.lastLevelStarted = level;
        AnalyticsCenter.lastModeNameStarted = modeName;
        var counters = Shared.Counters;
        // Counted before the parameters are built, so the event includes this start: the first one
        // in a new mode at level 0 reports attempt 1 and retry 0. The new count stays in memory
        // until EndGame saves it.
        counters.CountStart(modeName, level);

        if (skinName is not null) AnalyticsCenter.SendDetailEvent(PLAY_SKIN, 1, new() { ["name"] = skinName });

        var parameters = new Dictionary<string, object?>
        {
            ["skin name"] = skinName ?? None,
            ["attempt"] = counters.Attempts(modeName),
            ["retry"] = counters.Retries(modeName, level),
        };
        // With only fills free keys, so a custom "attempt" cannot replace the counted one.
        AnalyticsCenter.SendGamePlayEvent(GAME_STARTED, 1, parameters.With(customParameters));
    }

    public static void EndGameSuccess(float score, Dictionary<string, object?>? customParameters = null) =>
        EndGame(COMPLETION_STATUS.COMPLETE, score, null, 100, customParameters);

    /// <summary>
    /// A failure has no score of its own; -1 is sent as the score in both the end and the score
    /// event.
    /// </summary>
    public static void EndGameFailed(
        string? deathItem, int completionRate, Dictionary<string, object?>? customParameters = null) =>
        EndGame(COMPLETION_STATUS.FAIL, -1, deathItem, completionRate, customParameters);

    /// <summary>
    /// Ends the level that was started last, unless its start went unreported: its time and its counts would then tell of
    /// what was played while analytics was refused.
    /// </summary>
    public static void EndGame(
        COMPLETION_STATUS status, float score, string? deathItem, int completionRate = 1,
        Dictionary<string, object?>? customParameters = null)
    {
        if (!AnalyticsCenter.IsAllowed || !Shared._isReported) return;

        var secondsPlayed = GameTimer.GetTime() - Shared._timeGameStarted;
        var parameters = new Dictionary<string, object?>
        {
            ["score"] = score,
            ["status"] = status.ToString(),
            ["death item"] = deathItem ?? None,
            ["completion"] = completionRate,
            ["time"] = secondsPlayed,
        };
        AnalyticsCenter.SendGamePlayEvent(GAME_ENDED, 1, parameters.With(customParameters));
        AnalyticsCenter.SendDetailEvent(GAME_SCORE, 1, new() { ["score"] = score });

        // Shared on purpose: each follow-up event carries the context of the one before it as "custom" parameters.
        Dictionary<string, object?> followUp = [];
        // Without a mode there is nothing to look the counts up by, so progress is skipped; the
        // save and the time event still follow.
        if (AnalyticsCenter.lastModeNameStarted is { } mode)
            ReportProgress(mode, AnalyticsCenter.lastLevelStarted, status, followUp);
        // Saved after ReportProgress, so that a level just cleared and its attempts set back to 0
        // are stored too.
        Shared.Counters.Save();
        AnalyticsCenter.SendDetailEvent(GAME_TIME, secondsPlayed, followUp);
    }

    /// <summary>
    /// Relies on the count StartGame has already raised. Example: with level 2 cleared, winning
    /// level 3 on the third try sends attempt 3, then reached, and marks 3 as cleared. Ending level
    /// 2 again sends only a retry.
    /// </summary>
    private static void ReportProgress(string mode, int level, COMPLETION_STATUS status, Dictionary<string, object?> followUp)
    {
        var counters = Shared.Counters;
        if (counters.IsCleared(mode, level))
        {
            AnalyticsCenter.SendDetailEvent(GAME_RETRY, 1, followUp);
            return;
        }

        // Must come before MarkCleared, which sets the attempts to 0.
        AnalyticsCenter.SendDetailEvent(GAME_ATTEMPT, counters.Attempts(mode), followUp);
        if (status != COMPLETION_STATUS.COMPLETE) return;

        AnalyticsCenter.SendDetailEvent(GAME_REACHED, 1, followUp);
        counters.MarkCleared(mode, level);
        AnalyticsCenter.SetUserProperty(GAME_REACHED, level);
    }

    private sealed class State
    {
        public float _timeGameStarted;
        /// <summary>
        /// Set by StartGame alone; an acceptance after a withdrawal does not restore it, so
        /// reporting resumes with the next start.
        /// </summary>
        public bool _isReported;

        // A withdrawal covers the level under way too.
        public State() => GDPRManager.OnConsentChanged += (target, _, answer) =>
        {
            if (target == GDPRManager.CONSENT_TARGET.ANALYTICS && answer != CONSENT_TYPE.ACCEPTED) _isReported = false;
        };

        public LevelCounters Counters { get; } = new(CACHE_KEY);
    }
}
