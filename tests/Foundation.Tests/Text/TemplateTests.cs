/*
 * Exercises filling named placeholders in a text, and in a resource that is then written to a
 * file. Keys and values must count as plain text although the matching works with patterns.
 */
using Pellux.Tools.Class;

namespace Vinehop.Foundation.Tests;

public sealed class TemplateTests : AppFixture
{
    /// <summary>
    /// In a .NET replacement $0 and $&amp; would insert the match, and an unescaped dot in a.b
    /// would also match aXb. A null value leaves nothing behind.
    /// </summary>
    [Theory]
    [InlineData("{{x}}-{{x}}", "x", "pa$$w0rd$0$&", "pa$$w0rd$0$&-pa$$w0rd$0$&")]
    [InlineData("[{{x}}]", "x", null, "[]")]
    [InlineData("{{a.b}} {{aXb}}", "a.b", "1", "1 {{aXb}}")]
    [InlineData("{{2}}", "2", "two", "two")]
    public void Keys_and_values_are_taken_literally(string template, string key, string? value, string expected) =>
        Assert.Equal(expected, TemplateString.replace(template, new Dictionary<string, string?> { [key] = value }));

    [Fact]
    public void A_custom_placeholder_is_a_pattern_and_values_stay_out_of_the_log()
    {
        var values = new Dictionary<string, string?> { ["x"] = "$1secret" };
        Assert.Equal("$1secret!", TemplateString.replace("< x >!", values, key => $@"<\s*({key})\s*>"));
        // The log gets the pattern with its key but not the value.
        Assert.Equal([@"replacement string <\s*(x)\s*>"], Running.Lines(LogLevel.Info));
    }

    [Fact]
    public void A_resource_is_filled_into_a_file()
    {
        using var app = new TestApp(new TestHost { Files = { ["resources/greeting.txt"] = "Hello {{name}}" } });
        string output = Path.Combine(app.App.DataFolder, "out.txt");
        var values = new Dictionary<string, string?> { ["name"] = "you" };
        TemplateFile.replace("greeting", output, values);
        Assert.Throws<FileNotFoundException>(() => TemplateFile.replace("missing", output, values));
        // The failed call for the missing resource must leave the earlier output as it was.
        Assert.Equal("Hello you", File.ReadAllText(output));
    }
}
