namespace Vinehop.Desktop;

/// <summary>
/// The system's clock, in the time zone that the machine was told to use. A zone that the machine cannot read, from a
/// misspelt name, a rule such as "CET-1CEST,M3.5.0,M10.5.0/3" or a missing zone database, keeps its name rather than
/// passing for UTC: the name is all there is to tell where the player is.
/// </summary>
public sealed class SystemCalendar : TimeProvider
{
    private readonly TimeZoneInfo zone = ZoneNamedBy(Environment.GetEnvironmentVariable("TZ"), TimeZoneInfo.Local);

    public override TimeZoneInfo LocalTimeZone => zone;

    /// <param name="variable">The TZ variable, which may start with ':'.</param>
    /// <param name="local">The zone that the runtime made of it: UTC when it could not read it.</param>
    public static TimeZoneInfo ZoneNamedBy(string? variable, TimeZoneInfo local)
    {
        string name = variable?.TrimStart(':') ?? "";
        if (name.Length == 0 || local.Id != TimeZoneInfo.Utc.Id) return local;
        if (TimeZoneInfo.TryFindSystemTimeZoneById(name, out var named)) return named;

        // The system keeps UTC time then, and so does the zone returned.
        return TimeZoneInfo.CreateCustomTimeZone(name, TimeSpan.Zero, name, name);
    }
}
