using Korvex.Services.DevTools;
using Korvex.Services.ExternalServices.Ads;
using Korvex.Services.Monetization.Ads.Event;
using Korvex.Services.Monetization.AdType;
using Korvex.Tools.Orvel;

namespace Korvex.Services.Monetization.Ads;

// Networks report a rewarded ad's close and its reward in either order. The reward is granted by whichever comes second.
public sealed partial class AdsManager
{
    /// <summary>Seconds of game time that a reward may trail its close before the ad is reported as skipped.</summary>
    public const float REWARDED_SKIPPED_TIME = 5;

    private readonly Dictionary<string, Action?> _rewardedCallback = [];
    private string _lastLocationRewarded = "";
    private Sequence? _rewardedSkippedSequence;
    private float? _rewardedCloseEventTime;
    private bool _wasClosed;
    private bool _wasRewarded;
    private float closedAtReal;

    // An ad that closed before its reward came, when the player has asked for the next one since. A reward that comes within
    // the skip time, in real time, is still that ad's: given to the next, it would be lost to the ad that was watched and paid
    // to one that may be closed early. No rewarded ad can be watched through in that time, and game time would stand still
    // while the next ad is on screen.
    private (string Location, Action? Action, float ClosedAt, float ClosedAtReal, Sequence Skip)? awaitedReward;

    /// <summary>Raised once per rewarded ad, after the placement's reward action has run.</summary>
    public event AdsDelegate.RewardedRewarded? RewardedRewarded;

    /// <returns>Whether the ad was shown and closed without error, which says nothing about the reward.</returns>
    public Promise<bool> DisplayRewarded(string location, Action? rewardedCallback, bool loadingScreen = true)
    {
        AwaitRewardOfLastAd();
        _rewardedSkippedSequence = null;
        _rewardedCloseEventTime = null;
        _wasClosed = _wasRewarded = false;
        _rewardedCallback[location] = rewardedCallback;
        return _adsInitPromise.Then(() =>
        {
            _lastLocationRewarded = location;
            return providerMechanisms[AD_TYPE.REWARDED].DisplayAd(location, loadingScreen);
        });
    }

    protected override void OnRewardedClosed(string? error)
    {
        if (string.IsNullOrEmpty(error) && !_wasRewarded) AwaitLateReward(_lastLocationRewarded);
        _wasClosed = true;
        if (_wasRewarded) GrantReward(_lastLocationRewarded, TakeAction(_lastLocationRewarded));
        base.OnRewardedClosed(error);
    }

    // Its action goes with it, since a request for the same placement replaces the one in the table.
    private void AwaitRewardOfLastAd()
    {
        if (!_wasClosed || _wasRewarded || _rewardedSkippedSequence is not { IsRunning: true } skip
            || _rewardedCloseEventTime is not { } closedAt || Time.Real - closedAtReal >= REWARDED_SKIPPED_TIME)
            return;

        awaitedReward = (_lastLocationRewarded, TakeAction(_lastLocationRewarded), closedAt, closedAtReal, skip);
    }

    private void AwaitLateReward(string location)
    {
        _rewardedCloseEventTime = GameTimer.GetTime();
        closedAtReal = Time.Real;
        var skip = _rewardedSkippedSequence = Sequence.Create().AddDelay(REWARDED_SKIPPED_TIME);
        skip.AddAction(() =>
        {
            if (awaitedReward?.Skip == skip) awaitedReward = null;
            AdsEvents.SkippedAd(AD_TYPE.REWARDED, location);
        });
        skip.Run();
    }

    private void OnRewardEarned()
    {
        var earlier = awaitedReward;
        awaitedReward = null;
        if (earlier is { } late && Time.Real - late.ClosedAtReal < REWARDED_SKIPPED_TIME)
        {
            if (late.Skip.IsRunning) late.Skip.StopNow();
            ReportReward(late.Location, GameTimer.GetTime() - late.ClosedAt);
            GrantReward(late.Location, late.Action);
            return;
        }

        _wasRewarded = true;
        ReportReward(_lastLocationRewarded, _rewardedCloseEventTime is { } closedAt ? GameTimer.GetTime() - closedAt : -1);
        if (_rewardedSkippedSequence is { IsRunning: true }) _rewardedSkippedSequence.StopNow();
        if (_wasClosed) GrantReward(_lastLocationRewarded, TakeAction(_lastLocationRewarded));
    }

    /// <param name="delay">Seconds from the close to the reward, or -1 when the reward came first.</param>
    private static void ReportReward(string location, float delay) =>
        AdsEvents.SuccessDisplayAd(AD_TYPE.REWARDED, location, new() { ["rewardedEventDelay"] = delay });

    private Action? TakeAction(string location) => _rewardedCallback.Remove(location, out var action) ? action : null;

    private void GrantReward(string location, Action? action)
    {
        ResetCounter();
        action?.Invoke();
        RewardedRewarded?.Invoke(location);
    }
}
