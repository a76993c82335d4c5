/*
 * Passes androidAppId to the store handler when the button's name is exactly "ViewApp"; in an
 * authoring tool it only logs, and without a handler nothing happens.
 */
using Vinehop.Foundation;

namespace Vinehop;

/// <summary>Tries the store-page opener from a button.</summary>
public sealed class AppstoreTestScene : Component
{
    public string iOSAppId = "1000000000";
    public string androidAppId = "com.vinehop.storetest";

    public void OnButtonClick(string buttonName)
    {
        if (buttonName != "ViewApp") return;

        if (App.Current.Options.IsAuthoringTool) Log.Debug("AppstoreTestScene:: Cannot view app in Editor.");
        else AppstoreHandler.Instance?.openAppInStore(androidAppId);
    }
}
