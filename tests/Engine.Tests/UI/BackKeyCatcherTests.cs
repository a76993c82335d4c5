/*
 * Checks that one press of the back key closes just one popup, and that it is handled in order
 * with pointer input. The scenes are built by Popup, whose popups switch themselves off on the
 * back key. The tests feed keys and clicks through the app, let frames run, then ask the app which
 * popups are still shown.
 */
namespace Vinehop.Engine.Tests.UI;

public class BackKeyCatcherTests
{
    [Fact]
    public void The_back_key_goes_to_the_topmost_popup_only_and_to_the_screen_once_none_is_left()
    {
        // The popups are listed out of sort order, so closing Top, Middle, then Low proves that
        // sortOrder decides and not the place in the scene.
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

    /// <summary>A back key goes to the screen it was pressed on, though a click that follows it lands in the same frame.</summary>
    [Theory]
    [InlineData(true, new string[0])]
    [InlineData(false, new[] { "First" })]
    public void The_back_key_keeps_its_place_among_the_pointers_edges(bool beforeRelease, string[] shown)
    {
        // First's button opens Second. With back before the release, First closes and the click
        // opens nothing; with back after it, Second opens, takes the key as topmost and closes,
        // leaving First.
        using var app = TestApp.WithScene($$"""
            [{{Popup("Second", 200, active: false)}}, {{Popup("First", 100, children: """
              [{ "rect": { "size": 200 }, "components": { "Image": {}, "Button": {
                  "onClick": { "target": "/Second", "method": "SetActive", "argument": true } } } }]
              """)}}]
            """);
        app.Press();
        if (beforeRelease) app.App.Input.Back();
        app.App.Input.Release(Input.PointerPosition);
        if (!beforeRelease) app.App.Input.Back();
        app.Frames(3);

        Assert.Equal(shown, new[] { "First", "Second" }.Where(app.Shows));
    }

    private static string Popup(string name, int order, bool active = true, string children = "[]") => $$"""
        { "name": "{{name}}", "rect": "fill", "active": {{(active ? "true" : "false")}}, "children": {{children}}, "components": {
            "Canvas": { "sortOrder": {{order}} },
            "BackKeyCatcher": { "onBack": { "target": ".", "method": "SetActive", "argument": false } } } }
        """;
}
