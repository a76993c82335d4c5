/*
 * Wraps the rating dialog in a promise. InitRateUS opens the dialog and subscribes to its static
 * completion event, and Complete hands the answer to the promise.
 */
namespace Vinehop.Sdk;

/// <summary>One request for a rating.</summary>
public sealed class NativeRateUS(string title, string message)
{
    public string title = title;
    public string message = message;
    public string yes = "Rate app";
    public string later = "Later";
    public string no = "No, thanks";
    public string? appLink;

    private Promise<MESSAGE_STATE>? promise;

    public void SetAppLink(string link) => appLink = link;

    /// <summary>Shows the dialog and resolves with its outcome.</summary>
    public Promise<MESSAGE_STATE> InitRateUS()
    {
        // The link can follow the showing, because the answer comes in a later frame.
        AndroidRateUsPopUp.Create(title, message, yes, later, no).appLink = appLink;
        // Removing first leaves a single subscription when InitRateUS runs twice.
        AndroidRateUsPopUp.onRateUSPopupComplete -= Complete;
        AndroidRateUsPopUp.onRateUSPopupComplete += Complete;
        return promise = new Promise<MESSAGE_STATE>();
    }

    private void Complete(MESSAGE_STATE state)
    {
        // Done before resolving, so that a continuation which calls InitRateUS again keeps its new
        // subscription.
        AndroidRateUsPopUp.onRateUSPopupComplete -= Complete;
        if (promise is { IsPending: true }) promise.Resolve(state);
    }
}
