namespace Vinehop.Engine.Tests.UI;

public class BackKeyCatcherTests
{
    [Fact]
    public void The_back_key_goes_to_the_topmost_popup_only_and_to_the_screen_once_none_is_left()
    {
        using var app = TestApp.WithScene($"[{Popup("Low", 100)}, {Popup("Top", 400)}, {Popup("Middle", 200)}]");
        string[] names = ["Low", "Middle", "Top"];
        for (int left = 2; left >= 0; left--)
        {
            app.Back();
            Assert.False(Input.BackReleased);
            Assert.Equal(names[..left], names.Where(app.Shows));
        }

        app.Back();
        Assert.True(Input.BackReleased);
    }

    private static string Popup(string name, int order) => $$"""
        { "name": "{{name}}", "rect": "fill", "components": {
            "Canvas": { "sortOrder": {{order}} },
            "BackKeyCatcher": { "onBack": { "target": ".", "method": "SetActive", "argument": false } } } }
        """;
}
