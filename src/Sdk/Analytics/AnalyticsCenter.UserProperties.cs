/*
 * Turns each user property, or a save request, into a step that ForEachProvider checks for consent
 * and puts on the hub's waiting line. Once the hub exists, FanOut checks consent again and passes
 * the step to the line of each named provider it knows, so a value can arrive well after the call.
 */
namespace Vinehop.Sdk;

// A user property reaches only the providers named with it: without a list, none. Keys are not normalised. Without analytics
// consent it is dropped.
public sealed partial class AnalyticsCenter
{
    public static Task SetUserProperty(string key, int value, IEnumerable<string>? providers = null) =>
        ForEachProvider(providers, provider => provider.SetUserProperty(key, value));

    public static Task SetUserProperty(string key, bool value, IEnumerable<string>? providers = null) =>
        ForEachProvider(providers, provider => provider.SetUserProperty(key, value));

    public static Task SetUserProperty(string key, float value, IEnumerable<string>? providers = null) =>
        ForEachProvider(providers, provider => provider.SetUserProperty(key, value));

    public static Task SetUserProperty(string key, string? value, IEnumerable<string>? providers = null) =>
        ForEachProvider(providers, provider => provider.SetUserProperty(key, value));

    public static Task SaveUserProperties(IEnumerable<string>? providers = null) =>
        ForEachProvider(providers, provider => provider.SaveUserProperties());

    private static Task ForEachProvider(IEnumerable<string>? providers, Action<IAnalyticsProvider> step)
    {
        if (!IsAllowed) return Task.CompletedTask;

        // The step may run later, so the names are copied now, before the caller can change its
        // list.
        string[] names = [.. providers ?? []];
        return WaitForInitialization(hub => hub.FanOut(names, step));
    }
}
