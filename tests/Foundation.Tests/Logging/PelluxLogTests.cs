/*
 * Checks which log calls reach the app's log under different tag settings. Each test starts an app
 * whose host serves the settings file as text, then logs and compares the lines that came through.
 * Sources have their own switches, while free tags share one.
 */
using Korvex.Services.UI.Logging;
using static Korvex.Services.UI.Logging.PelluxLog;

namespace Vinehop.Foundation.Tests;

public sealed class PelluxLogTests
{
    /// <summary>
    /// The logger must look for its settings at exactly this path, or the texts given by the tests
    /// have no effect.
    /// </summary>
    private const string SettingsFile = "resources/Console/ConsoleTagEnablerObject.json";

    [Fact]
    public void Only_warnings_and_errors_with_a_source_or_tag_get_past_closed_switches()
    {
        using var app = WithSettings("""{ "TagsEnabled": [], "CustomTagsEnabled": false }""");
        PelluxLog.Log(LogSource.Shop, "plain");
        PelluxLog.Log("mytag", "plain");
        LogWarning("no source");
        LogError("no source");
        LogError(new IOException("no source"));
        LogWarning(LogSource.GDPR, "x", 3, "y");
        LogError("", "empty tag");

        // Closed switches stop plain lines but not warnings or errors that name a source or tag.
        // An empty tag counts as named and is written as "pellux", and values are joined with
        // spaces.
        Assert.Equal(
            [(LogLevel.Warning, "[gdpr]: x 3 y"), (LogLevel.Error, "[pellux]: empty tag")],
            app.Log.Select(line => (line.Level, line.Message)));
    }

    [Fact]
    public void The_first_record_of_a_source_decides_and_forms_without_one_write_plain_lines()
    {
        using var app = WithSettings("""
            { "TagsEnabled": [{ "source": "Pellux", "enabled": true }, { "source": "Pellux", "enabled": false }] }
            """);
        // An exception without a source goes by the switch of Pellux, whose first record says
        // true, and is written at info level.
        LogError(new IOException("disk"));
        PelluxLog.Log(LogSource.Web, "off");
        // Turning a source on takes effect from the next line on.
        consoleTagEnablerObject.EnableTag(LogSource.Web, true);
        PelluxLog.Log(LogSource.Web, "on");

        Assert.Equal(["[pellux]: disk", "[web]: on"], app.Lines(LogLevel.Info));
    }

    [Fact]
    public void Unreadable_settings_leave_only_free_tags_on()
    {
        using var app = WithSettings("{ broken");
        PelluxLog.Log("mytag", "a");
        PelluxLog.Log(LogSource.Web, "b");
        Assert.Equal(["[mytag]: a"], app.Lines(LogLevel.Info));
    }

    [Fact]
    public void A_null_text_or_value_is_refused()
    {
        using var app = new TestApp();
        // Naming the argument selects the overload that takes a text.
        Assert.Throws<ArgumentNullException>(() => LogError(LogSource.Web, text: null!));
        Assert.Throws<ArgumentNullException>(() => LogError(LogSource.Web, "x", 1, null!));
        Assert.Throws<ArgumentNullException>(() => LogError((Exception)null!));
        Assert.Throws<ArgumentNullException>(() => PelluxLog.Log((Exception)null!));
        // The refusal comes before anything is written.
        Assert.Empty(app.Log);
    }

    private static TestApp WithSettings(string json) => new(new TestHost { Files = { [SettingsFile] = json } });
}
