/*
 * Builds the payloads that the rest of KorvalyticsClient publishes. SendEvent first has an event's
 * parameter keys cleaned here, then the user, session and play time added; a user property is
 * stored in dataStore and the whole set is sent again. Both payloads go through Join, with
 * opposite precedence. Reading a play time also updates it, since CountPlayTime runs first and
 * moves _previousSessionTime forward.
 */
using Korvex.Tools.Orvel;

namespace Vinehop.Sdk;

public abstract partial class KorvalyticsClient
{
    // The data warehouse files this game under this platform.
    private const string PlatformName = "android";

    /// <summary>
    /// Changes the dictionary in place. Spaces go first, so that a key which matches a reserved one
    /// only with underscores is still renamed.
    /// </summary>
    private static void CheckForEventLockedKeysAndFormat(string eventName, Dictionary<string, object?> parameters)
    {
        ReformatKeysWithUnderscore(parameters);
        EventParametersKeys.RenameForbiddenKeys(eventName, parameters, Keys.eventReservedKeys);
    }

    private static void ReformatKeysWithUnderscore(Dictionary<string, object?> parameters)
    {
        // Rename changes the dictionary, so the loop runs over a copy of the keys.
        foreach (var key in parameters.Keys.ToArray()) parameters.Rename(key, key.Replace(' ', '_'));
    }

    /// <summary>An event named "ab (test) (group)" enrols the device in that group from then on.</summary>
    private static void SetupNameAndGroupAbTest(string eventName)
    {
        // Needs exactly three words: "ab color blue" stores color and blue, while "ab color dark
        // blue" has four and changes nothing.
        if (eventName.Split(' ') is ["ab", var test, var group])
            (Session.Store.abTestName, Session.Store.abGroupName) = (test, group);
    }

    private static string RenameUserPropForbiddenKey(string name)
    {
        if (!Keys.userPropReservedKeys.Contains(name)) return name;

        var renamed = EventParametersKeys.CustomPrefix + name;
        PlatformLog.Warning($"The key \"{name}\" can't be used for an user property, it will be renamed \"{renamed}\".");
        return renamed;
    }

    /// <summary>The entries of both that have a value. Where a key is in both, the first wins.</summary>
    private static Dictionary<string, object?> Join(Dictionary<string, object?> first, Dictionary<string, object?> second) =>
        first.Concat(second).Where(entry => entry.Value is not null).DistinctBy(entry => entry.Key).ToDictionary();

    private Dictionary<string, object?> UpdateEventPayloadWithMandatoryParameters(
        string eventName, Dictionary<string, object?> payload)
    {
        // Comes before the store is read, so that the enrolling event already carries its new
        // group.
        SetupNameAndGroupAbTest(eventName);
        var store = Session.Store;
        // The event's own parameters come first and win over a standard value of the same key,
        // unless they are null.
        return Join(payload, new()
        {
            [Keys.AB_TEST_NAME] = store.abTestName,
            [Keys.AB_GROUP_NAME] = store.abGroupName,
            [Keys.DATE] = KorvalyticsSession.GetCurrentUtcDateTime(),
            [Keys.APP_SLUG] = store.appSlug,
            [Keys.PLATFORM] = PlatformName,
            [Keys.USER_ID] = store.userId,
            [EventParametersKeys.DEVICE_ID] =
                DeviceIdentifierManager.CanUseDeviceIdentifier() ? DeviceIdentifierManager.GetDeviceIdentifier() : null,
            [Keys.SESSION_ID] = Session.Id,
            [Keys.SESSION_NB] = store.nb_sessions,
            [Keys.SESSION_PLAY_TIME] = (int)GetSessionPlayTime(),
            [Keys.TOTAL_PLAY_TIME] = (int)GetAndUpdateTotalPlayTime(),
            [Keys.APP_VERSION] = Platform.Device.AppVersion,
        });
    }

    private void AddUserPropToGenericPayload(string name, object? value)
    {
        // A null value stays in the store, but Join leaves it out of what is sent.
        dataStore.userProperties[RenameUserPropForbiddenKey(name)] = value;
        SendAllUserProperties(GenerateUserPropPayload());
    }

    private Dictionary<string, object?> GenerateUserPropPayload()
    {
        var store = Session.Store;
        var standard = new Dictionary<string, object?>
        {
            [Keys.USER_ID] = store.userId,
            [Keys.APP_SLUG] = store.appSlug,
            [Keys.PLATFORM] = PlatformName,
            [Keys.IDFA] = Session.AdvertisingId,
            [Keys.ADID] = store.adid,
            [Keys.COUNTRY] = store.country,
            [Keys.GENDER] = store.gender,
            [Keys.NB_SESSIONS] = store.nb_sessions,
            [Keys.TOTAL_PLAY_TIME] = (int)GetAndUpdateTotalPlayTime(),
            [Keys.LAST_SESSION_DATE] = store.lastSessionDate,
            [Keys.INSTALL_DATE] = store.installDate,
            [Keys.CLIENT_TMSTP] = KorvalyticsSession.GetCurrentUtcTimestampInSeconds(),
        };
        // Here the standard values win, so a stored property can replace one only where it is
        // null.
        return Join(standard, dataStore.userProperties);
    }

    private float GetAndUpdateTotalPlayTime()
    {
        CountPlayTime();
        return dataStore.totalPlayTime;
    }

    /// <summary>The seconds of this run played while analytics was accepted.</summary>
    private float GetSessionPlayTime()
    {
        CountPlayTime();
        return sessionPlayTime;
    }

    /// <summary>Adds the time played since the last count, unless analytics was refused meanwhile.</summary>
    private void CountPlayTime()
    {
        var now = GameTimer.GetTime();
        if (isCountingPlayTime)
        {
            sessionPlayTime += now - _previousSessionTime;
            dataStore.totalPlayTime += now - _previousSessionTime;
        }

        // Moves on even while not counting, which leaves refused time out: accepted at 10 s,
        // refused at 40, accepted at 100 and read at 110 gives 30 + 10 = 40 seconds.
        _previousSessionTime = now;
    }

    private void CountPlayTimeFromNow(bool counting)
    {
        // Settles the time so far under the old setting, before the new one applies.
        CountPlayTime();
        isCountingPlayTime = counting;
    }
}
