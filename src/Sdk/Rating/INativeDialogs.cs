namespace Vinehop.Sdk;

/// <summary>
/// The platform's dialog plugin. It answers each dialog in a later frame, with a message to the scene object that asked, carrying
/// the index of the pressed button as text.
/// </summary>
public interface INativeDialogs
{
    const string ShowRatePopup = "ShowRatePopup";
    const string ShowDialogPopup = "ShowDialogPopup";
    const string ShowMessagePopup = "ShowMessagePopup";
    const string OpenAppRatingPage = "OpenAppRatingPage";
    const string OpenWebPage = "OpenWebPage";

    /// <summary>Runs one of the methods above. A dialog takes its title, message and buttons; a page its address.</summary>
    void Run(string methodName, string[] args);
}
