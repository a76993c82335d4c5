/*
 * Listens to the completion events of the three dialog kinds and writes one log line per answer.
 * One handler serves them all, since the state alone tells which button was pressed.
 */
using Korvex.Services.UI.Logging;

namespace Vinehop.Sdk;

/// <summary>Logs how each native dialog is answered, while it is enabled.</summary>
public sealed class PopupView : Component
{
    public string? gameLink;

    protected override void OnEnable()
    {
        // These events are static and do not belong to this component, so each subscription here
        // needs its counterpart in OnDisable; without it, a disabled view would go on logging, and
        // enabling it again would log twice.
        AndroidRateUsPopUp.onRateUSPopupComplete += LogOutcome;
        AndroidDialog.onDialogPopupComplete += LogOutcome;
        AndroidMessage.onMessagePopupComplete += LogOutcome;
    }

    protected override void OnDisable()
    {
        AndroidRateUsPopUp.onRateUSPopupComplete -= LogOutcome;
        AndroidDialog.onDialogPopupComplete -= LogOutcome;
        AndroidMessage.onMessagePopupComplete -= LogOutcome;
    }

    private void LogOutcome(MESSAGE_STATE state)
    {
        // A state without a text, such as CLOSED, gives null and is not logged.
        var line = state switch
        {
            MESSAGE_STATE.RATED => "Rate Button pressed",
            MESSAGE_STATE.REMIND => "Remind Button pressed",
            MESSAGE_STATE.DECLINED => "Declined Button pressed",
            MESSAGE_STATE.YES => "Yes button pressed",
            MESSAGE_STATE.NO => "No button pressed",
            MESSAGE_STATE.OK => "Ok button Clicked",
            _ => null,
        };
        if (line is not null) PelluxLog.Log(line);
    }
}
