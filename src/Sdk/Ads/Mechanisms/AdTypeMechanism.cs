using System.Diagnostics.CodeAnalysis;
using Korvex.Services.DevTools;
using Korvex.Services.ExternalServices.Ads;
using Korvex.Services.Monetization.Ads;
using Korvex.Services.Monetization.Ads.Event;
using Korvex.Tools.Class;
using Korvex.Tools.Orvel;

namespace Korvex.Services.Monetization.AdType;

/// <summary>Loads and shows the ads of one kind. The provider may answer any request within the request itself.</summary>
public abstract partial class AdTypeMechanism
{
    /// <summary>Seconds of real time after which an unanswered load is reported. It stays pending all the same.</summary>
    public const float TIMEOUT_TIME = 30;

    private const float FirstRetrySeconds = 0.5f;
    private const int MaxFailuresPerCycle = 5;

    protected readonly IAdsProvider _providerInstance;
    protected LoadingDelegate? _loadingPointer;
    protected DisplayDelegate? _displayPointer;
    protected CloseDelegate? _closePointer;
    protected Promise<bool>? _loadingAd;

    private ExponentialBackOff _loadingBackOff;
    private Sequence? _timeoutSequence;
    private float _startLoadTime;
    private bool _isInBackoff;

    protected AdTypeMechanism(AD_TYPE type, IAdsProvider provider)
    {
        _providerInstance = provider;
        Type = type;
        ChoosePointer();
    }

    protected delegate void LoadingDelegate();

    protected delegate void DisplayDelegate();

    protected delegate void CloseDelegate();

    public event AdsDelegate.AdLoaded? Loaded;

    public AD_TYPE Type { get; }

    /// <summary>An ad is loaded and has not been shown yet.</summary>
    public bool IsAdReady { get; protected set; }

    /// <returns>Whether an ad is loaded, as of the first answer. Failures are retried in the background.</returns>
    public virtual Promise<bool> LoadAd()
    {
        if (IsAdReady) return Promise<bool>.Resolved(true);
        if (_loadingAd is { IsPending: true }) return _loadingAd;

        AdsEvents.StartLoadAd(Type);
        _loadingBackOff.Reset();
        _isInBackoff = false;
        var request = _loadingAd = new Promise<bool>();
        _startLoadTime = GameTimer.GetTime();
        _timeoutSequence = Sequence.Create().AddRealTimeDelay(TIMEOUT_TIME).AddAction(() => AdsEvents.TimeoutLoadAd(Type));
        _timeoutSequence.Run();
        _loadingPointer?.Invoke();
        return request;
    }

    /// <summary>Binds the kind's operations and notices to the provider's.</summary>
    [MemberNotNull(nameof(_loadingBackOff))]
    protected virtual void ChoosePointer() =>
        _loadingBackOff = new ExponentialBackOff(Retry, FirstRetrySeconds, multiplicator: 2, MaxFailuresPerCycle);

    /// <summary>Takes every load answer, including those that the provider gives unasked.</summary>
    protected virtual void OnAdLoaded(string? error)
    {
        // Resolving the request can start the next cycle, whose timer must be left alone.
        var timeout = _timeoutSequence;
        var loaded = string.IsNullOrEmpty(error);

        Loaded?.Invoke(error);
        IsAdReady = loaded;
        if (_loadingAd is { IsPending: true }) _loadingAd.Resolve(loaded);

        if (timeout is { IsRunning: true }) timeout.StopNow();
        else if (timeout is null && Type != AD_TYPE.BANNER)
            PlatformLog.Warning("AdsManager : No timeout sequence found, this shouldn't happen.");

        var time = GameTimer.GetTime() - _startLoadTime;
        if (loaded)
        {
            if (!_isInBackoff) AdsEvents.SuccessLoadAd(Type, time);
            _loadingBackOff.Succeded();
        }
        else
        {
            if (!_isInBackoff) AdsEvents.FailedLoadAd(Type, error, time);
            _loadingBackOff.Failed();
        }
    }

    private void Retry(int index)
    {
        AdsEvents.RetryLoadAd(Type, index);
        _isInBackoff = true;
        _loadingPointer?.Invoke();
    }
}
