/*
 * Checks what the canvas puts on the screen by reading pixels back. Most tests build a small scene
 * with Ui.With and compare colours at offsets from the middle, over a black world, so black means
 * nothing was drawn there. The pressed label is instead compared as a whole picture with a second
 * drawing of the same text, and the last test draws frames into its own target to count allocated
 * bytes.
 */
namespace Vinehop.Engine.Tests.UI;

public class CanvasDrawingTests
{
    private static readonly Color Red = new(1, 0, 0);

    /// <summary>
    /// The rectangle reaches 200 to each side of the middle and 100 up and down. A fillAmount of
    /// 0.25 therefore paints x from -200 to -100, which takes in -110 but not -90. A shadow moved
    /// by -30 reaches down to -130, and a backing 30 wide reaches out to 230.
    /// </summary>
    [Theory]
    [InlineData(""" "Image": {} """, 190, 90, true)]
    [InlineData(""" "Image": { "cornerRadius": 999 } """, 190, 90, false)]
    [InlineData(""" "Image": { "fillAmount": 0.25 } """, -110, 0, true)]
    [InlineData(""" "Image": { "fillAmount": 0.25 } """, -90, 0, false)]
    [InlineData(""" "Image": { "shadowColor": "#ffffff", "shadowOffset": [0, -30] } """, 0, -120, true)]
    [InlineData(""" "Image": { "backingColor": "#ffffff", "backingWidth": 30 } """, 220, 0, true)]
    [InlineData(""" "Image": { "sprite": "art/ui/pause.svg" } """, 90, 0, true)]
    [InlineData(""" "Image": { "sprite": "art/ui/pause.svg", "fillAmount": 0.5 } """, 90, 0, false)]
    [InlineData(""" "Image": { "sprite": "art/ui/pause.svg", "preserveAspect": true } """, 90, 0, false)]
    [InlineData(""" "Image": {}, "CanvasGroup": { "alpha": 0 } """, 0, 0, false)]
    [InlineData(""" "Image": {}, "Entrance": { "delay": 1 } """, 0, 0, false)]
    [InlineData(""" "Image": {}, "IdleMotion": { "rock": 1, "period": 0 } """, 0, 0, true)]
    [InlineData(""" "Label": { "text": "I", "fontSize": 200 } """, 0, 0, true)]
    [InlineData(""" "Label": { "text": "I", "fontSize": 200, "alignment": "Right" } """, 172, 0, true)]
    [InlineData(""" "Label": { "text": "<alpha=#00>I", "fontSize": 200 } """, 0, 0, false)]
    public void A_graphic_covers_the_points_it_should(string components, float x, float y, bool covered)
    {
        using var app = Ui.With($$"""{ "rect": { "size": [400, 200] }, "components": { {{components}} } }""");
        Assert.Equal(covered ? Color.White : Color.Black, Ui.Pixel(x, y));
    }

    [Fact]
    public void A_clip_confines_its_descendants_only()
    {
        using var app = Ui.With("""
            { "components": { "RectClip": {} }, "children": [ { "rect": { "size": 900 }, "components": { "Image": {} } } ] },
            { "position": [300, 0], "components": { "Image": { "color": "#ff0000" } } }
            """);
        // The point at 100 lies inside the 900 wide image but outside the clip, so it stays black.
        // The red image is a sibling of the clip, not a child, and is drawn in full.
        Assert.Equal([Color.White, Color.Black, Red], [Ui.Pixel(), Ui.Pixel(100), Ui.Pixel(300)]);
    }

    [Fact]
    public void A_world_space_canvas_moves_with_the_camera_under_the_overlays()
    {
        using var app = Ui.With("""{ "components": { "Image": {} } }""", """
            {
              "rect": {}, "position": [20, 0], "scale": 0.02,
              "components": { "Canvas": { "worldSpace": true, "sortOrder": 9 }, "Image": { "color": "#ff0000" } }
            }
            """);
        // The world canvas stands at x 20, out of view until the camera moves there. It then shows
        // red at 150 while the middle stays white, because the overlay covers it in spite of its
        // sortOrder of 9.
        Assert.Equal(Color.Black, Ui.Pixel(150));

        Camera.Main!.Transform.Position2D = new Vector2(20, 0);
        Assert.Equal([Color.White, Red, Color.Black], [Ui.Pixel(), Ui.Pixel(150), Ui.Pixel(250)]);
    }

    [Fact]
    public void A_button_sinks_when_pressed_and_greys_when_disabled()
    {
        using var app = Ui.With("""
            { "name": "Button", "rect": { "size": 800 }, "components": { "Image": { "color": "#ff0000" }, "Button": {} } }
            """);
        Assert.Equal(Red, Ui.Pixel(390));

        app.Press();
        app.Play(0.3);
        // At rest the button's edge is at 400, so 390 is red. Pressed to a scale of 0.93 the edge
        // moves in to 372 and the same point shows the black world.
        Assert.Equal(Color.Black, Ui.Pixel(390));

        Ui.Get<Button>("Button").Interactable = false;
        // Pure red has a red part of 1 and a green part of 0; nearly equal parts mean the colour
        // was drained.
        Assert.Equal(Ui.Pixel().R, Ui.Pixel().G, tolerance: 0.05f);
    }

    [Fact]
    public void A_label_in_a_pressed_button_looks_as_its_text_drawn_at_that_size_would()
    {
        // While pressed, the label is drawn from a picture of itself; the same text scaled and darkened is drawn directly.
        const string Label = """
            "text": "Hop", "fontSize": 160, "shadowOffset": [0, -14], "backingWidth": 10
            """;
        Color[] Drawn(string button, string colors)
        {
            using var app = Ui.With($$"""
                {
                  {{button}}, "rect": { "size": [600, 240] },
                  "children": [ { "rect": "fill", "components": { "Label": { {{Label}}, {{colors}} } } } ]
                }
                """);
            app.Press();
            app.Play(0.5);
            return Screenshot.Take(270).GetPixels();
        }

        var pressed = Drawn(""" "components": { "Button": {} } """,
            """ "shadowColor": "#3050ff", "backingColor": "#ff3050" """);
        // These values spell out the pressed look by hand: scale 0.93 and each colour channel
        // times about 0.92, so ff becomes eb, 50 becomes 4a and 30 becomes 2c. Animation is off,
        // so that the press does not shrink this button a second time.
        var direct = Drawn(""" "scale": 0.93, "components": { "Button": { "animated": false } } """,
            """ "color": "#ebebeb", "shadowColor": "#2c4aeb", "backingColor": "#eb2c4a" """);

        // The shadow is low in red and the backing low in green, so only the text's own face can
        // pass. Without this check two blank pictures would count as alike.
        Assert.Contains(pressed, color => color is { R: > 0.5f, G: > 0.5f });
        int unlike = pressed.Zip(direct).Count(pair =>
            MathF.Max(MathF.Abs(pair.First.R - pair.Second.R), MathF.Abs(pair.First.B - pair.Second.B)) > 0.3f);
        Assert.True(unlike < 40, $"{unlike} pixels differ.");
    }

    [Fact]
    public void A_screen_at_rest_allocates_nothing()
    {
        using var app = Ui.With("""
            { "include": "ui/kit/button-leaf.json", "overrides": { "Label": { "components": { "Label": { "text": "Go" } } } } },
            { "components": { "GridLayout": {}, "RectClip": {} }, "children": [ { "include": "ui/kit/icon.json" } ] }
            """);
        using var target = RenderTarget.Temporary(108, 192);
        using var renderer = new FrameRenderer();
        app.App.Input.Move(Ui.Middle);

        long AllocatedOver(int frames)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < frames; i++)
            {
                app.Frame();
                renderer.Draw(target.Canvas, SkiaSharp.SKRectI.Create(target.Width, target.Height));
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The first 60 frames are a warm-up whose count is dropped, so that one-off allocations do
        // not count against the 30 measured frames.
        AllocatedOver(frames: 60);
        Assert.Equal(0, AllocatedOver(frames: 30));
    }
}
