using Korvex.Services.DevTools;
using Korvex.Services.ExternalServices.Ads;
using Korvex.Services.Monetization.Ads;
using Korvex.Services.Monetization.Ads.Event;

namespace Korvex.Services.Monetization.AdType;

public abstract partial class AdTypeMechanism
{
    private const float LoadingScreenSeconds = 2;

    protected string? _oldLocation;

    private Promise<bool>? _displayAd;
    private SceneObject? _loadingScreenInstance;

    // The display request while it is held back for a load; null once it is showing or has been answered.
    private Promise<bool>? heldRequest;

    public event AdsDelegate.AdClosed? Closed;

    public event AdsDelegate.AdShown? Shown;

    private static SceneObject? LoadingScreenTemplate => AdsConfigProvider.Instance.LoadingScreenPrefab;

    /// <param name="loadingScreen">Whether to wait a moment, behind the loading screen, when no ad is loaded.</param>
    /// <returns>Whether an ad was shown and closed without error.</returns>
    public virtual Promise<bool> DisplayAd(string location, bool loadingScreen)
    {
        AdsEvents.ButtonClickedAd(Type, location);
        if (_displayAd is { IsPending: true }) return _displayAd;

        _oldLocation = location;
        if (!IsAdReady)
        {
            LoadAd();
            if (!loadingScreen || LoadingScreenTemplate is null)
            {
                AdsEvents.NoFillAd(Type, location);
                return Promise<bool>.Resolved(false);
            }
        }

        var request = _displayAd = new Promise<bool>();
        if (IsAdReady) StartDisplayAd();
        else HoldForLoad(request);
        return request.Then(AfterDisplayAd);
    }

    /// <summary>Answers a pending display request with false and takes the ad off the screen, where the kind allows it.</summary>
    public virtual void CloseAd()
    {
        Answer(false);
        _closePointer?.Invoke();
    }

    protected virtual void StartDisplayAd()
    {
        EndHold();
        IsAdReady = false;
        _loadingAd = null;
        AdsEvents.StartDisplayAd(Type, _oldLocation);
        _displayPointer?.Invoke();
    }

    protected virtual bool AfterDisplayAd(bool result)
    {
        LoadAd();
        return result;
    }

    protected virtual void OnAdShown() => Shown?.Invoke();

    protected virtual void OnAdClosed(string? error)
    {
        Closed?.Invoke(error);
        if (!string.IsNullOrEmpty(error)) AdsEvents.FailedDisplayAd(Type, error, _oldLocation);
        Answer(string.IsNullOrEmpty(error));
    }

    protected void ShowLoadingScreen()
    {
        if (!_loadingScreenInstance.Exists()) _loadingScreenInstance = LoadingScreenTemplate?.Instantiate();
    }

    protected void DestroyLoadingScreen()
    {
        _loadingScreenInstance?.Destroy();
        _loadingScreenInstance = null;
    }

    // Both continuations outlive the hold: an ad that loads after the player was told "no" must not burst into the game.
    private void HoldForLoad(Promise<bool> request)
    {
        heldRequest = request;
        Sequence.Create().AddRealTimeDelay(LoadingScreenSeconds).AddAction(() =>
        {
            if (heldRequest != request) return;

            if (IsAdReady) StartDisplayAd();
            else GiveUp();
        }).Run();

        ShowLoadingScreen();
        LoadAd().Then(loaded =>
        {
            if (heldRequest != request) return;

            if (loaded) StartDisplayAd();
            else DestroyLoadingScreen();
        });
    }

    private void GiveUp()
    {
        AdsEvents.NoFillAd(Type, _oldLocation);
        Answer(false);
    }

    private void EndHold()
    {
        heldRequest = null;
        DestroyLoadingScreen();
    }

    private void Answer(bool shown)
    {
        EndHold();
        if (_displayAd is { IsPending: true }) _displayAd.Resolve(shown);
    }
}
