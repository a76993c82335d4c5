namespace Vinehop.Desktop;

/// <summary>
/// The system's clock, in the time zone that the machine was told to use, by TZ or else by the link /etc/localtime. A zone
/// that the machine cannot read, from a misspelt name, a rule such as "CET-1CEST,M3.5.0,M10.5.0/3" or a missing or damaged
/// zone database, keeps its name rather than passing for UTC: the name is all there is to tell where the player is.
/// </summary>
public sealed class SystemCalendar : TimeProvider
{
    // Where the machine is told its zone when TZ is not set: a link into the zone database.
    private const string LocalTimeLink = "/etc/localtime";

    private const string ZoneDatabase = "zoneinfo/";

    // The names of UTC itself, which tell that the machine is not told of any place.
    private static readonly HashSet<string> UtcNames =
        ["UTC", "UCT", "Universal", "Zulu", "GMT", "GMT0", "GMT+0", "GMT-0", "Greenwich"];

    private readonly TimeZoneInfo zone =
        ZoneNamedBy(Environment.GetEnvironmentVariable("TZ") ?? ZoneLinkedBy(LinkTarget(LocalTimeLink)), TimeZoneInfo.Local);

    public override TimeZoneInfo LocalTimeZone => zone;

    /// <param name="variable">The TZ variable, which may start with ':', or the zone that the local-time link names.</param>
    /// <param name="local">The zone that the runtime made of it: UTC when it could not read it.</param>
    public static TimeZoneInfo ZoneNamedBy(string? variable, TimeZoneInfo local)
    {
        string name = variable?.TrimStart(':') ?? "";
        if (name.Length == 0 || local.Id != TimeZoneInfo.Utc.Id) return local;
        if (IsUtc(name)) return TimeZoneInfo.Utc;
        if (TimeZoneInfo.TryFindSystemTimeZoneById(name, out var named)) return named;

        // The system keeps UTC time then, and so does the zone returned.
        return TimeZoneInfo.CreateCustomTimeZone(name, TimeSpan.Zero, name, name);
    }

    /// <summary>
    /// The zone that a link such as /etc/localtime names by its target, as "Europe/Paris" for
    /// "/usr/share/zoneinfo/Europe/Paris", even when the target is missing or damaged; null for no link into a zone database.
    /// </summary>
    public static string? ZoneLinkedBy(string? target)
    {
        int database = target?.LastIndexOf(ZoneDatabase, StringComparison.Ordinal) ?? -1;
        return database < 0 ? null : target![(database + ZoneDatabase.Length)..];
    }

    private static string? LinkTarget(string path)
    {
        try
        {
            return new FileInfo(path).LinkTarget;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static bool IsUtc(string name)
    {
        foreach (string prefix in (string[])["posix/", "right/", "Etc/"])
        {
            if (name.StartsWith(prefix, StringComparison.Ordinal)) name = name[prefix.Length..];
        }

        return UtcNames.Contains(name);
    }
}
