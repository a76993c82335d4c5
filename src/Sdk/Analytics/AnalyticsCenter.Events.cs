/*
 * Sends analytics events to chosen providers. The sending methods pick a provider list and lead to
 * SendEvent, which drops the event without consent, normalises its key and parameters, counts the
 * occurrence and hands a snapshot to WaitForInitialization. CompleteSendingEvent then fans it out,
 * with a separate map for each provider. The current menu, mode and level come from state shared
 * with the rest of the class, and are read when SendEvent is called, not when the event goes out.
 */
using Korvex.Services.UI.Logging;
using static Vinehop.Sdk.EventParametersKeys;

namespace Vinehop.Sdk;

public sealed partial class AnalyticsCenter
{
    private const string OccurrenceKeyPrefix = "event_occurence_";

    public static void SendGamePlayEvent(string key, float value = 1, Dictionary<string, object?>? parameters = null) =>
        SendEvent(key, GetGamePlayProviders(), value, parameters);

    public static void SendUAEvent(string key, float value = 1, Dictionary<string, object?>? parameters = null) =>
        SendEvent(key, GetUAProviders(), value, parameters);

    /// <summary>
    /// Sends an event to the named providers. <paramref name="parameters"/> is normalised in place. Without analytics consent
    /// the event is dropped.
    /// </summary>
    public static void SendEvent(
        string key, IEnumerable<string>? providers, float value = 1, Dictionary<string, object?>? parameters = null)
    {
        // Not even counted: an occurrence number sent later would tell how often it happened meanwhile.
        if (!IsAllowed) return;

        string[] names = [.. providers ?? []];
        if (names.Length == 0) PelluxLog.LogWarning(PelluxLog.LogSource.Analytics, "No providers defined, not sending anything!");

        parameters ??= [];
        NormalizeEvent(ref key, parameters);

        // The sender may reuse its map while this event is still waiting.
        var snapshot = new Dictionary<string, object?>(parameters);
        WaitForInitialization(hub => hub.CompleteSendingEvent(key, names, value, snapshot));
    }

    /// <summary>Sends an event to every gameplay provider except <see cref="ProvidersNaming.AMPLITUDE"/>.</summary>
    internal static void SendDetailEvent(string key, float value = 1, Dictionary<string, object?>? parameters = null) =>
        SendEvent(key, GetGamePlayProviders(ProvidersNaming.AMPLITUDE), value, parameters);

    private static void NormalizeEvent(ref string key, Dictionary<string, object?> parameters)
    {
        RenameForbiddenKeys(key, parameters, eventReservedKeys);
        key = Normalize(key);
        // Loops over an array copy because the body removes and renames entries. A null value
        // drops its entry; a name such as "Ad_Type" becomes "ad type".
        foreach (var (name, value) in parameters.ToArray())
        {
            if (value is null) parameters.Remove(name);
            else parameters.Rename(name, Normalize(name));
        }

        // Written after the renaming, so these keys keep their constants' exact spelling and
        // replace a caller's entry of the same name. A negative level adds nothing, while level 0
        // is sent.
        parameters[EVENT_OCC] = CountOccurrence(key);
        if (!string.IsNullOrEmpty(lastOpenedMenuName)) parameters[MENU] = lastOpenedMenuName;
        if (!string.IsNullOrEmpty(lastModeNameStarted)) parameters[MODE] = lastModeNameStarted;
        if (lastLevelStarted >= 0) parameters[LEVEL] = lastLevelStarted;
    }

    private static string Normalize(string name) => name.Replace('_', ' ').ToLowerInvariant();

    /// <summary>
    /// Expects the normalised key, so "Level_Start" and "level start" share one count, stored under
    /// "event_occurence_level start". The count is saved before the event is sent.
    /// </summary>
    private static int CountOccurrence(string eventName)
    {
        var key = OccurrenceKeyPrefix + eventName;
        var count = SavedCount.Next(Preferences.GetInt(key));
        Preferences.SetInt(key, count);
        return count;
    }

    private static long GetCurrentUtcTimestamp() => Time.UtcNow.ToUnixTimeSeconds();

    private static void SendEventForOneProvider(
        IAnalyticsProvider provider, string key, float value, Dictionary<string, object?> parameters, string eventId)
    {
        // A copy for each provider keeps the event id, and any change a provider makes to its map,
        // away from the others.
        var copy = new Dictionary<string, object?>(parameters);
        if (provider.Name.Contains("korvalytics", StringComparison.OrdinalIgnoreCase)) copy[Keys.EVENT_ID] = eventId;
        provider.SendEvent(key, value, copy);
    }

    private void CompleteSendingEvent(string key, string[] names, float value, Dictionary<string, object?> parameters)
    {
        if (names.Length == 0) PlatformLog.Warning($"Event {key} couldn't be sent because no provider was given.");

        // Built once before the fan-out, so the providers that receive the id get the same one.
        // Its seconds are those of the sending, not of the SendEvent call.
        var eventId = $"{GetCurrentUtcTimestamp()}_{Chance.NewGuid():N}";
        FanOut(names, provider => SendEventForOneProvider(provider, key, value, parameters, eventId));
    }
}
