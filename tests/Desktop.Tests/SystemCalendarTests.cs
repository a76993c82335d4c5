/*
 * Checks which time zone is settled on when the runtime has fallen back to UTC. A name from TZ, or
 * one cut from the target of the local time link, goes through ZoneNamedBy, and the Id of the zone
 * it returns is then judged by TimeZoneGeolocation. The tests pass the variable or the target in
 * as text, so the machine's own settings play no part.
 */
using Vinehop.Sdk;

namespace Vinehop.Desktop.Tests;

public sealed class SystemCalendarTests
{
    /// <param name="variable">The TZ variable, which the runtime could not read: it gave UTC.</param>
    [Theory]
    [InlineData("Europe/Pariss", true)]
    [InlineData("Europe/Paris ", true)]
    [InlineData("europe/paris", true)]
    [InlineData("CET-1CEST,M3.5.0,M10.5.0/3", true)]
    [InlineData("GMT0BST,M3.5.0/1,M10.5.0", true)]
    [InlineData(":Europe/Berlin", true)]
    [InlineData("America/Lima", false)]
    [InlineData("UTC", false)]
    [InlineData("Etc/UTC", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void A_zone_that_the_machine_cannot_read_keeps_its_name_and_may_lie_in_Europe(string? variable, bool inEurope)
    {
        // Utc stands in for the runtime's fallback; only with it may the name replace the zone.
        var zone = SystemCalendar.ZoneNamedBy(variable, TimeZoneInfo.Utc);
        Assert.Equal(inEurope, new TimeZoneGeolocation(zone.Id).IsInEurope);
    }

    [Fact]
    public void A_zone_that_the_machine_has_read_is_kept_as_it_is()
    {
        var lima = TimeZoneInfo.FindSystemTimeZoneById("America/Lima");
        // Same compares references, so a new zone with an equal Id would fail.
        Assert.Same(lima, SystemCalendar.ZoneNamedBy("/usr/share/zoneinfo/America/Lima", lima));
    }

    /// <param name="target">Where /etc/localtime leads, with TZ unset, when the runtime could not read it: it gave UTC.</param>
    [Theory]
    [InlineData("/usr/share/zoneinfo/Europe/Paris", true)]
    [InlineData("../usr/share/zoneinfo/Europe/Lisbon", true)]
    [InlineData("/var/db/timezone/zoneinfo/Atlantic/Canary", true)]
    [InlineData("/usr/share/zoneinfo/posix/Europe/Dublin", true)]
    [InlineData("/usr/share/zoneinfo/America/Lima", false)]
    [InlineData("/usr/share/zoneinfo/Etc/UTC", false)]
    [InlineData("/usr/share/zoneinfo/UCT", false)]
    [InlineData("/usr/share/zoneinfo/right/Etc/GMT", false)]
    [InlineData("/etc/zones/Paris", false)]
    [InlineData(null, false)]
    public void Without_TZ_the_zone_that_the_local_time_link_names_keeps_its_name_when_the_machine_cannot_read_it(
        string? target, bool inEurope)
    {
        // The name cut from the link takes the place of TZ. A path with no zoneinfo folder, such
        // as /etc/zones/Paris, must not count as European.
        var zone = SystemCalendar.ZoneNamedBy(SystemCalendar.ZoneLinkedBy(target), TimeZoneInfo.Utc);
        Assert.Equal(inEurope, new TimeZoneGeolocation(zone.Id).IsInEurope);
    }
}
