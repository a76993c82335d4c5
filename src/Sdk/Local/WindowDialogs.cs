/*
 * Turns a plugin method's name into a dialog template plus the object and callback that await its
 * answer. The answer comes back later as a scene message, so Run returns while the dialog is still
 * open. The two page methods open an address instead, and an unknown name throws.
 */
namespace Vinehop.Sdk;

/// <summary>The desktop's dialog plugin: draws the dialogs in the game's window.</summary>
public sealed class WindowDialogs : INativeDialogs
{
    public void Run(string methodName, string[] args)
    {
        switch (methodName)
        {
            case INativeDialogs.ShowRatePopup:
                Show("RateDialog", args, AndroidRateUsPopUp.ObjectName, nameof(AndroidRateUsPopUp.OnRatePopUpCallBack));
                break;
            case INativeDialogs.ShowDialogPopup:
                Show("YesNoDialog", args, AndroidDialog.ObjectName, nameof(AndroidDialog.OnDialogPopUpCallBack));
                break;
            case INativeDialogs.ShowMessagePopup:
                Show("MessageDialog", args, AndroidMessage.ObjectName, nameof(AndroidMessage.OnMessagePopUpCallBack));
                break;
            case INativeDialogs.OpenAppRatingPage or INativeDialogs.OpenWebPage:
                // Anything but exactly one non-empty argument is passed over without an error.
                if (args is [{ Length: > 0 } url]) Platform.Get<IUrlOpener>().Open(url);
                break;
            default:
                throw new ArgumentException($"The dialog plugin has no method \"{methodName}\".", nameof(methodName));
        }
    }

    private static void Show(string template, string[] texts, string receiver, string callback)
    {
        var dialog = Assets.LoadTemplate($"resources/Dialogs/{template}.json").Instantiate();
        // The button's number travels as text, 1 as "1", so the callback has to take a string.
        dialog.Require<WindowDialog>().Show(texts, button => Scenes.SendMessage(receiver, callback, button.ToString()));
    }
}
