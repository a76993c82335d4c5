/*
 * Asks for a rating with three buttons. Create opens the dialog under ObjectName; the plugin's
 * message to that name runs OnRatePopUpCallBack, which opens the store page if asked to, reports
 * the outcome to the subscribers and destroys the object.
 */
namespace Vinehop.Sdk;

/// <summary>The native rate / later / never dialog.</summary>
public sealed class AndroidRateUsPopUp : NativeDialogRequest<AndroidRateUsPopUp>
{
    public const string ObjectName = "AndroidRateUsPopUp";

    public string rate = "";
    public string remind = "";
    public string declined = "";

    /// <summary>The store page that the rate button opens.</summary>
    public string? appLink;

    public static event Action<MESSAGE_STATE>? onRateUSPopupComplete
    {
        add => Completed += value;
        remove => Completed -= value;
    }

    public static AndroidRateUsPopUp Create(
        string title = "Like the Game?", string message = "Rate US",
        string rate = "Rate Now", string remind = "Ask me later", string declined = "No, thanks") =>
        Open(ObjectName, title, message, popup => (popup.rate, popup.remind, popup.declined) = (rate, remind, declined));

    public override void init() => AndroidNative.showRateUsPopUP(title, message, rate, remind, declined);

    public void OnRatePopUpCallBack(string buttonIndex)
    {
        if (!short.TryParse(buttonIndex, out var index)) return;

        // CallStatic catches what the plugin throws, so a page that fails to open does not keep
        // the answer from being reported below.
        if (index == 0) AndroidNative.RedirectToAppStoreRatingPage(appLink);
        // Index 0 has no arm of its own: it gets RATED from the default one.
        Complete(index switch
        {
            1 => MESSAGE_STATE.REMIND,
            2 => MESSAGE_STATE.DECLINED,
            _ => MESSAGE_STATE.RATED,
        });
    }
}
