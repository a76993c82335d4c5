/*
 * Checks which presses and releases become clicks, what stops the pointer on its way to a button,
 * and how typing reaches a text field. Most tests call Start, which builds the scene and counts
 * the clicks of the object named Button in a shared field. They then send input through the app
 * and compare the count.
 */
namespace Vinehop.Engine.Tests.UI;

public class PointerTests
{
    private const string AButton = """{ "name": "Button", "rect": { "size": 200 }, "components": { "Button": {} } }""";

    /// <summary>
    /// The button reaches 100 from the middle, so a point 300 away misses it.
    /// </summary>
    private static readonly Vector2 Outside = Ui.Middle + new Vector2(300, 0);

    /// <summary>
    /// Starts at 0 for each case, since xUnit makes a new instance of the class for every one.
    /// </summary>
    private int clicks;

    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 0)]
    public void A_click_begins_and_ends_on_the_button(bool beginsOnIt, bool endsOnIt, int expected)
    {
        using var app = Start(AButton);
        app.Press(beginsOnIt ? Ui.Middle : Outside);
        app.Release(endsOnIt ? Ui.Middle : Outside);
        Assert.Equal(expected, clicks);
    }

    /// <summary>
    /// The cover comes after the button in the scene and so lies over it. A disabled button still
    /// swallows the pointer, while a label alone lets it through. A sortOrder of -1 puts the cover
    /// beneath the button.
    /// </summary>
    [Theory]
    [InlineData(""" "Image": {} """, 0)]
    [InlineData(""" "Image": { "raycastTarget": false } """, 1)]
    [InlineData(""" "Label": { "text": "Over" } """, 1)]
    [InlineData(""" "Image": {}, "CanvasGroup": { "blocksRaycasts": false } """, 1)]
    [InlineData(""" "Image": {}, "CanvasGroup": { "alpha": 0 } """, 1)]
    [InlineData(""" "Button": { "interactable": false } """, 0)]
    [InlineData(""" "Image": {}, "Canvas": { "sortOrder": -1 } """, 1)]
    [InlineData(""" "Image": {}, "Canvas": { "sortOrder": 1 } """, 0)]
    public void What_lies_over_a_button_may_stop_the_pointer(string cover, int expected)
    {
        using var app = Start($$"""{{AButton}}, { "rect": "fill", "components": { {{cover}} } }""");
        app.Tap();
        Assert.Equal(expected, clicks);
    }

    [Theory]
    [InlineData(""" "scale": 0 """)]
    [InlineData(""" "active": false """)]
    [InlineData(""" "components": { "RectClip": {} } """)]
    public void A_button_that_cannot_be_seen_cannot_be_clicked(string parent)
    {
        using var app = Start($$"""{ "rect": { "size": 20 }, {{parent}}, "children": [ {{AButton}} ] }""");
        // This point is on the 200 wide button but outside its parent, which reaches only 10 from
        // the middle, so the clip case fails if hits ignore clipping.
        app.Tap(Ui.Middle + new Vector2(50));
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_graphic_under_a_button_clicks_it_and_is_hit_first()
    {
        using var app = Start("""
            {
              "name": "Button", "components": { "Button": {} },
              "children": [ { "name": "Icon", "components": { "Image": {} } } ]
            }
            """);
        List<SceneObject> hits = [];
        EventSystem.Current.Raycast(Ui.Middle, hits);
        app.Tap();

        // Hits are listed from the top down. The icon has no button of its own, so the click
        // passes up to its parent.
        Assert.Equal(["Icon", "Button"], hits.Select(hit => hit.Name));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Clicks_that_arrive_within_one_frame_all_count_even_with_time_stopped()
    {
        using var app = Start(AButton);
        Time.Scale = 0;
        for (int i = 0; i < 5; i++)
        {
            // All five pairs are queued before a frame runs; keeping only the latest state of the
            // pointer would lose four of them.
            app.App.Input.Press(Ui.Middle);
            app.App.Input.Release(Ui.Middle);
        }

        app.Frames(10);
        Assert.Equal(5, clicks);
    }

    [Fact]
    public void Losing_focus_or_being_disabled_during_a_press_is_no_click()
    {
        using var app = Start(AButton);
        app.Press();
        app.App.SetFocus(false);
        app.Frames(2);
        app.App.SetFocus(true);

        app.Press();
        // The button is disabled between press and release, so being enabled when the press began
        // is not enough.
        Ui.Get<Button>("Button").Interactable = false;
        app.Release();
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_second_event_system_takes_over_instead_of_doubling_clicks()
    {
        using var app = Start(AButton);
        var second = new SceneObject("Events").AddComponent<EventSystem>();
        app.Tap();

        Assert.Same(second, EventSystem.Current);
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// In the first case a backspace takes b, another takes the whole emoji though it is two chars,
    /// Enter ends the edit and z is ignored. In the second the backspace finds nothing to delete, x
    /// is refused as no part of a number, and 7 comes too late.
    /// </summary>
    [Theory]
    [InlineData(false, "ab\b1😀\b\nz", "a1")]
    [InlineData(true, "\b-1x.5\n7", "-1.5")]
    public void A_text_input_takes_typing_between_a_click_and_the_enter_key(bool numeric, string typed, string expected)
    {
        using var app = Ui.With("""{ "name": "Field", "components": { "Label": {}, "TextInput": { "label": "." } } }""");
        var field = Ui.Get<TextInput>("Field");
        List<string> ended = [];
        field.Numeric = numeric;
        field.OnEndEdit.AddListener(ended.Add);

        // Typed before the field is clicked, so this 9 must not show up in the result.
        app.App.Input.Type("9");
        app.Frame();
        app.Click("Field");
        app.App.Input.Type(typed);
        app.Frame();

        Assert.Equal([expected], ended);
        Assert.Equal(expected, app.TextOf("Field"));
    }

    /// <summary>
    /// The scene must hold exactly one button named Button, or the lookup throws. It may be
    /// inactive, as the lookup covers inactive objects too.
    /// </summary>
    private TestApp Start(string children)
    {
        var app = Ui.With(children);
        Ui.Get<Button>("Button").OnClick.AddListener(() => clicks++);
        return app;
    }
}
