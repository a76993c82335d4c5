/*
 * Places a test's host in Europe by its calendar's zone alone, named Europe/Lisbon with a fixed
 * offset of zero.
 */
namespace Vinehop.Game.Tests.WholeGame;

internal static class Hosts
{
    public static TestHost InEurope(this TestHost host)
    {
        host.Calendar.Zone = TimeZoneInfo.CreateCustomTimeZone("Europe/Lisbon", TimeSpan.Zero, null, null);
        return host;
    }
}
