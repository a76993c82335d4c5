/*
 * Reports a shown popup as a gameplay event with its name and location; rating popups share one
 * name.
 */
namespace Vinehop.Sdk;

public static class PopupEvents
{
    public static void ShowPopup(string name, string location) =>
        AnalyticsCenter.SendGamePlayEvent("show popup", 1, new() { ["name"] = name, ["location"] = location });

    public static void ShowRatingPopUp(string location) => ShowPopup("rating", location);
}
