/*
 * Checks the services that take the place of a phone's SDKs: the guess from the machine's time
 * zone whether the player is in Europe, and the design log written under the Analytics folder.
 * Each test builds its own app before it creates the service, then reads the result from the
 * service, the log files or the app's warnings.
 */
namespace Vinehop.Sdk.Tests;

public class LocalServicesTests
{
    [Theory]
    [InlineData("Europe/Paris", true)]
    [InlineData("Atlantic/Canary", true)]
    [InlineData("W. Europe Standard Time", true)]
    [InlineData("Atlantic/Jan_Mayen", true)]
    [InlineData("GB-Eire", true)]
    [InlineData("Atlantic/Faeroe", true)]
    [InlineData("posix/Europe/Paris", true)]
    [InlineData("right/Atlantic/Canary", true)]
    [InlineData("posix/GB-Eire", true)]
    [InlineData("Greenwich Standard Time", true)]
    [InlineData("posix/America/Lima", false)]
    [InlineData("America/New_York", false)]
    [InlineData("UTC", false)]
    [InlineData("CET-1CEST,M3.5.0,M10.5.0/3", true)]
    [InlineData("Mars/Olympus_Mons", true)]
    [InlineData("europe/paris", true)]
    [InlineData("Etc/GMT-1", true)]
    [InlineData("posix/Etc/GMT-3", true)]
    [InlineData("Etc/GMT+4", true)]
    [InlineData("Etc/GMT+2", false)]
    [InlineData("Etc/GMT-9", false)]
    [InlineData("Etc/GMT", false)]
    [InlineData("Etc/UTC", false)]
    public void The_time_zone_tells_whether_the_machine_is_in_Europe(string zone, bool inEurope)
    {
        using var app = new TestApp();
        // All zones get offset zero, so only the id can decide, even for Etc/GMT-1 or an invented
        // one.
        app.Host.Calendar.Zone = TimeZoneInfo.CreateCustomTimeZone(zone, TimeSpan.Zero, zone, zone);
        Assert.Equal(inEurope, new TimeZoneGeolocation().IsInEurope);
    }

    [Fact]
    public void A_local_log_keeps_the_latest_lines_within_its_size_limit()
    {
        using var phone = new Phone();
        var sdk = new LocalDesignAnalytics();
        // 2000 lines of over 500 characters are about 1 MB, four times the upper limit checked
        // below, so old lines must be dropped.
        for (int i = 0; i < 2000; i++) sdk.SendDesignEvent(new string('x', 500), i);

        var files = new DirectoryInfo(Path.Combine(phone.Host.DataFolder, "Analytics")).GetFiles();
        Assert.InRange(files.Sum(file => file.Length), 128 * 1024, 256 * 1024);
        Assert.EndsWith("= 1999", phone.LocalLog("design.log")[^1]);
    }

    [Fact]
    public void A_local_log_that_cannot_be_written_says_so_once()
    {
        using var phone = new Phone();
        // A file with the folder's name makes both writes below fail, yet only the first may warn.
        File.WriteAllText(Path.Combine(phone.Host.DataFolder, "Analytics"), "in the way");
        var sdk = new LocalDesignAnalytics();
        sdk.SendDesignEvent("a", 1);
        sdk.SendDesignEvent("b", 1);
        Assert.Single(phone.Lines(LogLevel.Warning));
    }
}
