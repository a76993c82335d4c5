/*
 * Turns each dialog or page request into a plugin method name and a list of texts, which
 * CallStatic hands to INativeDialogs. Nothing is returned here; a dialog's answer arrives later,
 * at the scene object that asked.
 */
using Korvex.Services.UI.Logging;

namespace Vinehop.Sdk;

/// <summary>Calls into the platform's dialog plugin.</summary>
public static class AndroidNative
{
    /// <summary>
    /// The texts travel by position, so title, message and buttons must keep this order.
    /// </summary>
    public static void showRateUsPopUP(string title, string message, string rate, string remind, string declined) =>
        CallStatic(INativeDialogs.ShowRatePopup, title, message, rate, remind, declined);

    public static void showDialog(string title, string message, string yes, string no) =>
        CallStatic(INativeDialogs.ShowDialogPopup, title, message, yes, no);

    public static void showMessage(string title, string message, string ok) =>
        CallStatic(INativeDialogs.ShowMessagePopup, title, message, ok);

    /// <summary>
    /// A null link goes out as an empty text, as the argument array holds no nulls.
    /// </summary>
    public static void RedirectToAppStoreRatingPage(string? appLink) =>
        CallStatic(INativeDialogs.OpenAppRatingPage, appLink ?? "");

    public static void RedirectToWebPage(string? urlString) => CallStatic(INativeDialogs.OpenWebPage, urlString ?? "");

    /// <summary>A call that fails is logged; the caller is not told.</summary>
    public static void CallStatic(string methodName, params string[] args)
    {
        try
        {
            // The lookup is inside the try too, so a failure to get the plugin is logged like one
            // in Run.
            Platform.Get<INativeDialogs>().Run(methodName, args);
        }
        catch (Exception failure)
        {
            PelluxLog.LogWarning(failure.Message);
        }
    }
}
