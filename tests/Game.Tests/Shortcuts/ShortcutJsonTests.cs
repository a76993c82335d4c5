/*
 * Checks the JSON that shortcut lists are written as and read from. The tests pin the exact text,
 * send awkward titles through a round trip, and read hand-written JSON whose members are out of
 * order or of the wrong type.
 */
using static Vinehop.UIApplicationShortcutIconType;

namespace Vinehop.Game.Tests.Shortcuts;

public sealed class ShortcutJsonTests
{
    [Fact]
    public void The_written_form_is_compact_ordered_and_escaped()
    {
        var list = new DynamicShortcutList
        {
            shortcuts =
            [
                new() { type = "Go", icon = UIApplicationShortcutIconTypeUpdate, title = "a/\"b\"\\é" },
                new() { subtitle = "\b\t\n\f\r\v" },
            ],
        };

        Assert.Equal(
            """{"shortcuts":[{"type":"Go","icon":28,"image":"","title":"a\/\"b\"\\é","subtitle":""},"""
            + """{"type":"","icon":-1,"image":"","title":"","subtitle":"\b\t\n\f\r\u000b"}]}""",
            list.ToString());
    }

    [Theory]
    [InlineData("back\\slash\\")]
    [InlineData("line\nfeed\v\\n")]
    [InlineData("split},{here")]
    [InlineData("\"icon\":1,\"image\":/")]
    public void Any_title_comes_back_as_it_was(string title)
    {
        var written = new DynamicShortcutList { shortcuts = [new() { title = title }, new() { type = "Second" }] };

        var read = DynamicShortcutList.FromJson(written.ToJson());

        Assert.Equal(title, read.shortcuts[0].title);
        // Comparing the whole text also proves that the title did not swallow or split the second
        // shortcut.
        Assert.Equal(written.ToJson(), read.ToJson());
    }

    [Fact]
    public void Reading_takes_members_in_any_order_and_refuses_an_icon_that_is_no_integer()
    {
        var shortcut = DynamicShortcut.FromJson("""{ "other": [1], "title": "T", "icon": 3, "image": null }""");

        Assert.Equal(("T", 3, null), (shortcut.title, (int)shortcut.icon, shortcut.image));
        Assert.Empty(DynamicShortcutList.FromJson("""{"shortcuts":[]}""").shortcuts);
        Assert.Throws<FormatException>(() => DynamicShortcut.FromJson("""{"icon":1.5}"""));
    }
}
