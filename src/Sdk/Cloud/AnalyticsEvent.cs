namespace Vinehop.Sdk;

/// <summary>An event as it waits for its batch to be published.</summary>
public readonly record struct AnalyticsEvent(string Name, float Value, IReadOnlyDictionary<string, object?> Parameters);
