/*
 * Sets the button from the state of ads and consent whenever a rewarded ad starts or a load is
 * answered, and disables it at once on a click, until the next such notice.
 */
using Korvex.Services.Monetization;

namespace Korvex.Tools.UI;

/// <summary>Keeps the button beside it clickable only while a rewarded ad is ready.</summary>
public sealed class RewardedButtonLock : Component
{
    private Button _button = null!;

    private static MonetizationManager Monetization => MonetizationManager.Instance;

    public void SetButtonState() => _button.Interactable = Monetization.IsCorrectlyInit && Monetization.IsRewardedReady;

    public void SetButtonState(string? error) => SetButtonState();

    public void OnButtonClick() => _button.Interactable = false;

    protected override void OnCreate()
    {
        _button = GetComponent<Button>()!;
        _button.OnClick.AddListener(OnButtonClick);
        Monetization.RewardedStarted += SetButtonState;
        Monetization.RewardedLoaded += SetButtonState;
    }

    protected override void OnDestroy()
    {
        // The manager is held in application state, so handlers left on it would keep this
        // component reachable and touch its button after destruction.
        Monetization.RewardedStarted -= SetButtonState;
        Monetization.RewardedLoaded -= SetButtonState;
    }
}
