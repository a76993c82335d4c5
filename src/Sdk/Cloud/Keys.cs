/*
 * Fixes the JSON names used for events, user properties and the fields of
 * CommonKorvalyticsDataStore, and groups the reserved ones into two lists. The texts are part of
 * the stored format, so changing one cuts the link to data already written under it. The lists are
 * filled by hand: a new constant is not reserved until it is added to one.
 */
namespace Vinehop.Sdk;

/// <summary>The keys that the publisher's own analytics client adds to events and user properties.</summary>
public static class Keys
{
    public const string EVENT_NAME = "name";
    public const string EVENT_VALUE = "value";
    public const string EVENT_ID = "id";
    public const string DATE = "date";
    public const string APP_SLUG = "app_slug";
    public const string PLATFORM = "platform";
    public const string USER_ID = "user_id";
    public const string SESSION_ID = "session_id";
    /// <summary>
    /// Distinct from NB_SESSIONS, which is written as "nb_sessions".
    /// </summary>
    public const string SESSION_NB = "session_number";
    public const string SESSION_PLAY_TIME = "session_play_time";
    public const string TOTAL_PLAY_TIME = "total_play_time";
    public const string APP_VERSION = "app_version";
    public const string AB_TEST_NAME = "ab_test_name";
    public const string AB_GROUP_NAME = "ab_group_name";

    public const string IDFA = "idfa";
    public const string ADID = "adid";
    public const string COUNTRY = "country";
    public const string GENDER = "gender";
    public const string NB_SESSIONS = "nb_sessions";
    public const string LAST_SESSION_DATE = "last_session_date";
    public const string INSTALL_DATE = "install_date";
    public const string CURRENT_SESSION_DATE = "current_session_date";
    public const string CLIENT_TMSTP = "client_ts";

    /// <summary>
    /// Built once, at type initialization; DEVICE_ID comes from EventParametersKeys.
    /// </summary>
    public static IReadOnlyList<string> eventReservedKeys { get; } =
    [
        EVENT_NAME, EVENT_VALUE, DATE, APP_SLUG, PLATFORM, USER_ID, SESSION_ID, SESSION_NB, TOTAL_PLAY_TIME, SESSION_PLAY_TIME,
        APP_VERSION, AB_TEST_NAME, AB_GROUP_NAME, EventParametersKeys.DEVICE_ID,
    ];

    /// <summary>
    /// USER_ID, APP_SLUG, PLATFORM and TOTAL_PLAY_TIME are reserved in both lists.
    /// </summary>
    public static IReadOnlyList<string> userPropReservedKeys { get; } =
    [
        USER_ID, IDFA, ADID, APP_SLUG, PLATFORM, COUNTRY, GENDER, NB_SESSIONS, TOTAL_PLAY_TIME, LAST_SESSION_DATE, INSTALL_DATE,
        CLIENT_TMSTP,
    ];
}
