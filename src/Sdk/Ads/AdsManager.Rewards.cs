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

    /// <summary>Raised once per rewarded ad, after the placement's reward action has run.</summary>
    public event AdsDelegate.RewardedRewarded? RewardedRewarded;

    /// <returns>Whether the ad was shown and closed without error, which says nothing about the reward.</returns>
    public Promise<bool> DisplayRewarded(string location, Action? rewardedCallback, bool loadingScreen = true)
    {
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
        if (_wasRewarded) GrantReward();
        base.OnRewardedClosed(error);
    }

    private void AwaitLateReward(string location)
    {
        _rewardedCloseEventTime = GameTimer.GetTime();
        _rewardedSkippedSequence = Sequence.Create()
            .AddDelay(REWARDED_SKIPPED_TIME)
            .AddAction(() => AdsEvents.SkippedAd(AD_TYPE.REWARDED, location));
        _rewardedSkippedSequence.Run();
    }

    private void OnRewardEarned()
    {
        _wasRewarded = true;
        var delay = _rewardedCloseEventTime is { } closedAt ? GameTimer.GetTime() - closedAt : -1;
        AdsEvents.SuccessDisplayAd(AD_TYPE.REWARDED, _lastLocationRewarded, new() { ["rewardedEventDelay"] = delay });
        if (_rewardedSkippedSequence is { IsRunning: true }) _rewardedSkippedSequence.StopNow();
        if (_wasClosed) GrantReward();
    }

    private void GrantReward()
    {
        var location = _lastLocationRewarded;
        ResetCounter();
        if (_rewardedCallback.Remove(location, out var action)) action?.Invoke();
        RewardedRewarded?.Invoke(location);
    }
}
