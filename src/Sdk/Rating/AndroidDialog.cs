/*
 * Asks a yes / no question. Create adds a scene object named ObjectName and shows the dialog; the
 * plugin's answer reaches that object by name, in OnDialogPopUpCallBack, which reports it and ends
 * the request.
 */
namespace Vinehop.Sdk;

/// <summary>The native yes / no dialog.</summary>
public sealed class AndroidDialog : NativeDialogRequest<AndroidDialog>
{
    public const string ObjectName = "AndroidDialogPopup";

    public string yes = "";
    public string no = "";

    /// <summary>The web page that the yes button opens.</summary>
    public string? urlString;

    public static event Action<MESSAGE_STATE>? onDialogPopupComplete
    {
        add => Completed += value;
        remove => Completed -= value;
    }

    public static AndroidDialog Create(string title, string message, string yes = "Yes", string no = "No") =>
        Open(ObjectName, title, message, dialog => (dialog.yes, dialog.no) = (yes, no));

    public override void init() => AndroidNative.showDialog(title, message, yes, no);

    public void OnDialogPopUpCallBack(string buttonIndex)
    {
        // Text that is no 16-bit number changes nothing: the object goes on waiting.
        if (!short.TryParse(buttonIndex, out var index)) return;

        if (index == 0) AndroidNative.RedirectToWebPage(urlString);
        // 0 gives YES and 1 gives NO. Any other number, say 2, gives null, so the object is
        // destroyed without a notice.
        Complete(index switch
        {
            0 => MESSAGE_STATE.YES,
            1 => MESSAGE_STATE.NO,
            _ => null,
        });
    }
}
