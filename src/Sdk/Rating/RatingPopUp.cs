/*
 * Shows the rating dialog unless a saved flag says that the player has settled the matter. The
 * flag is read before the dialog opens and written once its outcome arrives.
 */
using Korvex.Services.CustomUserData;

namespace Vinehop.Sdk;

/// <summary>Asks the player to rate the game, until they have either done so or declined.</summary>
public static class RatingPopUp
{
    /// <summary>
    /// Also set after DECLINED, so true does not prove a rating. Callers then get a rejected
    /// promise, not a state.
    /// </summary>
    private const string AlreadyRatedKey = "alreadyRatedApp";
    private const string StorePage = "https://store.korvex.invalid/store/apps/details?id=";

    public static Promise<MESSAGE_STATE> ShowRatePopUp(string title, string message, string location)
    {
        PopupEvents.ShowRatingPopUp(location);
        if (DataSave.Get(AlreadyRatedKey, false))
            return Promise<MESSAGE_STATE>.Rejected(new InvalidOperationException("Already rated app."));

        var request = new NativeRateUS(title, message);
        request.SetAppLink(StorePage + Platform.Device.AppId);
        return request.InitRateUS().Then(outcome =>
        {
            // REMIND leaves the flag alone, so the next call asks again.
            if (outcome is MESSAGE_STATE.RATED or MESSAGE_STATE.DECLINED) DataSave.Set(AlreadyRatedKey, true);
            return outcome;
        });
    }
}
