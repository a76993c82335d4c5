using Korvex.Services.UI.Logging;

namespace Vinehop.Foundation;

/// <summary>Opens pages of the device's app store.</summary>
public sealed class AppstoreHandler : OrvelSingleton<AppstoreHandler>
{
    public void openAppInStore(string appId)
    {
        if (App.Current.Options.IsAuthoringTool) PelluxLog.Log("AppstoreHandler:: Cannot open Appstore in Editor.");
        else Platform.Get<IUrlOpener>().Open($"market://details?id={appId}");
    }

    /// <summary>The notice that the store page was closed.</summary>
    public void appstoreClosed() => PelluxLog.Log("AppstoreHandler:: Appstore closed.");
}
