namespace Vinehop.Sdk;

/// <summary>The desktop's geolocation: judges by the time zone, so nothing leaves the machine.</summary>
/// <param name="zoneId">The zone to judge by; by default the local zone of the app's clock.</param>
public sealed class TimeZoneGeolocation(string? zoneId = null) : IGeolocation
{
    private const string ZoneTable = "/usr/share/zoneinfo/zone.tab";

    // Zones under European data-protection law whose names do not begin with "Europe/", with the older names that still
    // name them, and the names Windows uses.
    private static readonly HashSet<string> OtherEuropeanZones =
    [
        "Africa/Ceuta", "America/Cayenne", "America/Guadeloupe", "America/Marigot", "America/Martinique", "Arctic/Longyearbyen",
        "Asia/Famagusta", "Asia/Nicosia", "Atlantic/Azores", "Atlantic/Canary", "Atlantic/Faroe", "Atlantic/Madeira",
        "Atlantic/Reykjavik", "Indian/Mayotte", "Indian/Reunion",
        "Atlantic/Faeroe", "Atlantic/Jan_Mayen",
        "CET", "EET", "MET", "WET", "Eire", "GB", "GB-Eire", "Iceland", "Poland", "Portugal",
        "Azores Standard Time", "Central Europe Standard Time", "Central European Standard Time", "E. Europe Standard Time",
        "FLE Standard Time", "GMT Standard Time", "GTB Standard Time", "Greenwich Standard Time", "Romance Standard Time",
        "W. Europe Standard Time",
    ];

    // The whole hours from UTC that a zone under European data-protection law keeps at some time of the year, from the
    // French Caribbean to Reunion, UTC itself aside: a zone of a fixed offset names no place, and may be any of them.
    private static readonly HashSet<int> EuropeanOffsetHours = [-4, -3, -1, 1, 2, 3, 4];

    // The time-zone database holds every zone a second and a third time, under these folders.
    private static readonly string[] ZoneTrees = ["posix/", "right/"];

    // Asked at every consent check, so worked out once for each zone.
    private Verdict? last;

    public string TimeZone => zoneId ?? Time.Clock.LocalTimeZone.Id;

    /// <summary>
    /// Whether the zone lies in Europe, or may: a name that the zone database does not know tells nothing of where the
    /// machine is, and asking for consent where it is not needed does no harm, while not asking where it is does.
    /// </summary>
    public bool IsInEurope
    {
        get
        {
            string name = TimeZone;
            if (last is not { } verdict || !ReferenceEquals(verdict.Name, name)) last = verdict = new Verdict(name, Judge(Zone));
            return verdict.InEurope;
        }
    }

    public string IsoCode
    {
        get
        {
            foreach (var line in File.Exists(ZoneTable) ? File.ReadLines(ZoneTable) : [])
            {
                if (line.Split('\t') is [{ Length: 2 } country, _, var zone, ..] && zone == Zone) return country;
            }

            return "";
        }
    }

    private static bool Judge(string zone) =>
        zone.StartsWith("Europe/", StringComparison.Ordinal) || OtherEuropeanZones.Contains(zone)
        || !TimeZoneInfo.TryFindSystemTimeZoneById(zone, out var known) || IsEuropeanOffset(zone, known);

    /// <summary>Whether the zone is one of a fixed offset, such as "Etc/GMT-1" for UTC+1, that a European zone keeps.</summary>
    private static bool IsEuropeanOffset(string zone, TimeZoneInfo known) =>
        zone.StartsWith("Etc/", StringComparison.Ordinal) && known.BaseUtcOffset is { Minutes: 0, Seconds: 0 } offset
        && EuropeanOffsetHours.Contains(offset.Hours);

    /// <summary>The zone's own name, out of the folder that it may have been taken from.</summary>
    private string Zone
    {
        get
        {
            string zone = TimeZone;
            foreach (string tree in ZoneTrees)
            {
                if (zone.StartsWith(tree, StringComparison.Ordinal)) return zone[tree.Length..];
            }

            return zone;
        }
    }

    private sealed record Verdict(string Name, bool InEurope);
}
