/*
 * Keeps the user, A/B test and session facts of a device as one record that converts to and from
 * JSON. ToJSON writes the fields under names from Keys and Init reads them back by the same names,
 * so a new field has to be added to both. Renaming a constant in Keys makes values in JSON written
 * earlier unreadable here.
 */
using Korvex.Libs.JSON;

namespace Vinehop.Sdk;

/// <summary>What the own analytics clients know about this device. Dates are UTC, as "2026-01-31T09:30:00Z".</summary>
public sealed class CommonKorvalyticsDataStore : JSONBasedClass
{
    public string? userId;

    /// <summary>Runs of the app, this one included.</summary>
    public int nb_sessions;

    public string? appSlug;
    public string? abTestName;
    public string? abGroupName;
    public string? idfa;
    public string? adid;
    public string? country;
    public string? gender;
    public string? lastSessionDate;
    public string? currentSessionDate;
    public string? installDate;

    /// <summary>
    /// Assigns all the fields, so a record that is filled again keeps none of its earlier values.
    /// </summary>
    public override void Init(JSONObject json)
    {
        userId = Text(Keys.USER_ID);
        nb_sessions = json[Keys.NB_SESSIONS];
        appSlug = Text(Keys.APP_SLUG);
        abTestName = Text(Keys.AB_TEST_NAME);
        abGroupName = Text(Keys.AB_GROUP_NAME);
        idfa = Text(Keys.IDFA);
        adid = Text(Keys.ADID);
        country = Text(Keys.COUNTRY);
        gender = Text(Keys.GENDER);
        lastSessionDate = Text(Keys.LAST_SESSION_DATE);
        currentSessionDate = Text(Keys.CURRENT_SESSION_DATE);
        installDate = Text(Keys.INSTALL_DATE);

        // Turns empty text into null, so "country": "" leaves country null and callers test for
        // one kind of absence.
        string? Text(string key) => json[key].AsString is { Length: > 0 } text ? text : null;
    }

    public override JSONObject ToJSON() => new()
    {
        { Keys.USER_ID, userId },
        { Keys.NB_SESSIONS, nb_sessions },
        { Keys.APP_SLUG, appSlug },
        { Keys.AB_TEST_NAME, abTestName },
        { Keys.AB_GROUP_NAME, abGroupName },
        { Keys.IDFA, idfa },
        { Keys.ADID, adid },
        { Keys.COUNTRY, country },
        { Keys.GENDER, gender },
        { Keys.LAST_SESSION_DATE, lastSessionDate },
        { Keys.CURRENT_SESSION_DATE, currentSessionDate },
        { Keys.INSTALL_DATE, installDate },
    };
}
