/*
 * Checks which addresses DesktopUrlOpener hands on, in what normalised form, and that a refused
 * one leaves a single log entry.
 */
namespace Vinehop.Desktop.Tests;

public sealed class DesktopUrlOpenerTests
{
    [Theory]
    [InlineData("https://example.com/privacy?a=1", "https://example.com/privacy?a=1")]
    [InlineData("HTTP://example.com/a b\"c", "http://example.com/a%20b%22c")]
    [InlineData("market://details?id=com.example", "market://details/?id=com.example")]
    [InlineData("https://backend.INVALID./terms", null)]
    [InlineData("file:///bin/sh", null)]
    [InlineData("/bin/sh", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("--help", null)]
    [InlineData("", null)]
    public void Opens_only_web_and_store_addresses_and_logs_the_rest(string url, string? expected)
    {
        using var app = new TestApp();
        string? opened = null;
        new DesktopUrlOpener(address => (opened = address) != null).Open(url);

        Assert.Equal(expected, opened);
        Assert.Equal(expected is null ? 1 : 0, app.Log.Count);
    }
}
