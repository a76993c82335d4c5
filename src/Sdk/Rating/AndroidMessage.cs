/*
 * Shows a notice with a single button. Create opens it under ObjectName, and the plugin's message
 * to that name ends it in OnMessagePopUpCallBack.
 */
namespace Vinehop.Sdk;

/// <summary>The native message with one button.</summary>
public sealed class AndroidMessage : NativeDialogRequest<AndroidMessage>
{
    public const string ObjectName = "AndroidMessagePopup";

    public string ok = "";

    public static event Action<MESSAGE_STATE>? onMessagePopupComplete
    {
        add => Completed += value;
        remove => Completed -= value;
    }

    public static AndroidMessage Create(string title, string message, string ok = "Ok") =>
        Open(ObjectName, title, message, popup => popup.ok = ok);

    public override void init() => AndroidNative.showMessage(title, message, ok);

    /// <summary>
    /// One button leaves nothing to tell apart, so the index is not read and any text gives OK.
    /// </summary>
    public void OnMessagePopUpCallBack(string buttonIndex) => Complete(MESSAGE_STATE.OK);
}
