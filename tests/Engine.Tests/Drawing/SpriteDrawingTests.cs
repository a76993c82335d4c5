/*
 * Checks how sprites, and the trails, particles and overlays around them, are read, sorted,
 * painted and cached. Most tests set a scene up in a Stage and sample its picture, where world
 * point (0, 0) is the centre and a unit is ten pixels. Tests about sharpness and memory drive a
 * FrameRenderer themselves, because what it keeps from one Draw to the next is what they examine.
 * A live renderer may finish its art over later frames, so those tests wait for it or compare it
 * with one that is not live.
 */
using SkiaSharp;
using static Vinehop.Engine.Tests.Stage;

namespace Vinehop.Engine.Tests;

public sealed class SpriteDrawingTests
{
    /// <summary>
    /// The green quarter starts at (1, 1) and the empty one opposite at (-1, -1), and they stay
    /// opposite under each flip or turn. A positive angle turns anticlockwise: 90 degrees takes (1,
    /// 1) to (-1, 1).
    /// </summary>
    [Theory]
    [InlineData(false, false, 0, 1, 1)]
    [InlineData(true, false, 0, -1, 1)]
    [InlineData(false, true, 0, 1, -1)]
    [InlineData(false, false, 90, -1, 1)]
    public void A_sprite_is_upright_and_follows_flips_and_turns(bool flipX, bool flipY, float angle, float greenX, float greenY)
    {
        using var stage = new Stage();
        var renderer = Show(Quarters);
        (renderer.FlipX, renderer.FlipY, renderer.Transform.Angle) = (flipX, flipY, angle);

        stage.Shows(Green, greenX, greenY);
        stage.Shows(Color.Black, -greenX, -greenY);
    }

    [Fact]
    public void The_root_tag_gives_size_pivot_and_border_and_a_wrong_one_names_the_file()
    {
        var host = new TestHost();
        host.Files["a.svg"] =
            "<?xml version='1.0'?><svg stroke-width='3' viewBox='0 0 200,50' data-pivot='0 1' data-border='1 2 3 4'/>";
        host.Files["b.svg"] = "<svg viewBox='0 0 200'/>";
        using var stage = new Stage(host);

        var sprite = Assets.Load<Sprite>("a.svg");
        Assert.Equal(new SpriteBorder(1, 2, 3, 4), sprite.Border);
        // At 100 art pixels a unit, 200 by 50 is 2 by 0.5 units. Pivot (0, 1) is the top left
        // corner, so the sprite hangs from y = 0 down to -0.5. The stroke-width must not be taken
        // for a width.
        Assert.Equal(new Rect(0, -0.5f, 2, 0.5f), Show(sprite).Bounds);
        Assert.StartsWith("b.svg: 'viewBox'", Assert.Throws<ContentException>(() => Assets.Load<Sprite>("b.svg")).Message);
    }

    /// <summary>Only the root tag is read as art loads, but a fault further on would leave the sprite blank in play.</summary>
    [Theory]
    [InlineData("<svg viewBox='0 0 8 8'><rect width='8' height='8'/>", "b.svg: ")]
    [InlineData("<svg viewBox='0 0 8 8'><rect width='8' height='8'/></svg>\0\u0001junk", "b.svg: ")]
    [InlineData("<svg viewBox='0 0 8 8'><rect width='8' height='8'></svg>", "b.svg: ")]
    [InlineData("<svg viewBox='0 0 NaN 8'/>", "b.svg: 'viewBox'")]
    [InlineData("<svg viewBox='0 0 8 1e39'/>", "b.svg: 'viewBox'")]
    [InlineData("<svg width='8' height='-Infinity'/>", "b.svg: 'height'")]
    [InlineData("<svg width='8' height='-0'/>", "b.svg: The <svg> tag needs")]
    [InlineData("<svg viewBox='0 0 8 8' data-pivot='NaN 0'/>", "b.svg: 'data-pivot'")]
    [InlineData("<svg xmlns='-1' viewBox='0 0 8 8'><rect width='8' height='8'/></svg>", "b.svg: The root tag must be <svg>")]
    [InlineData("<g><svg viewBox='0 0 8 8'/></g>", "b.svg: The root tag must be <svg>")]
    public void Art_that_is_cut_short_or_of_no_real_size_names_the_file_as_it_loads(string svg, string message)
    {
        using var stage = new Stage(new TestHost { Files = { ["b.svg"] = svg } });

        // NaN, infinity and 1e39, which is past the largest float of about 3.4e38, are blamed on
        // their attribute. A height of -0 is a valid number but no size, so there the tag as a
        // whole is blamed.
        Assert.StartsWith(message, Assert.Throws<ContentException>(() => Assets.Load<Sprite>("b.svg")).Message);
    }

    [Fact]
    public void Layers_sort_before_orders_orders_before_depth_and_equals_keep_their_places()
    {
        using var stage = new Stage();
        var (red, green) = (Show(Square, Red), Show(Square, Green));
        // Both sprites tie on layer, order and depth, so the later one is on top. Switching red
        // off and on must not make it the later one.
        red.Enabled = false;
        red.Enabled = true;
        stage.Shows(Green, 0, 0);

        green.Transform.Position = new Vector3(0, 0, 1);
        stage.Shows(Red, 0, 0);
        green.SortingOrder = 1;
        stage.Shows(Green, 0, 0);
        red.SortingLayer = 1;
        stage.Shows(Red, 0, 0);
        red.Destroy();
        // Red need not vanish the moment it is destroyed, only once a frame has run.
        stage.Frame();
        stage.Shows(Green, 0, 0);
    }

    [Fact]
    public void A_material_tints_or_keeps_only_the_shape()
    {
        using var stage = new Stage();
        var material = Show(Quarters, new Color(1, 1, 1, 0.5f)).Material = new Material { Color = new Color(1, 0.5f, 1) };
        // The tints multiply: green 1 × 0.5 from the material, then half alpha over black gives
        // 0.25.
        stage.Shows(new Color(0, 0.25f, 0), 1, 1);

        material.Silhouette = true;
        // A silhouette ignores the art's own colours but keeps its alpha, so the green quarter
        // takes the full tint, halved by alpha, and the empty quarter stays empty.
        stage.Shows(new Color(0.5f, 0.25f, 0.5f), 1, 1);
        stage.Shows(Color.Black, -1, -1);
    }

    [Fact]
    public void Slicing_keeps_the_border_and_tiling_repeats_the_middle()
    {
        using var stage = new Stage();
        const string Frame =
            """<rect width="400" height="400" fill="#f00"/><rect x="100" y="100" width="100" height="200" fill="#0f0"/>""";
        var renderer = Show(Art(400, Frame, "data-border='100 100 100 100'"));
        (renderer.DrawMode, renderer.Size) = (SpriteDrawMode.Sliced, new Vector2(11, 4));
        // The sprite spans -5.5 to 5.5 with borders one unit wide. The middle, green in its left
        // half and red in its right, is stretched over -4.5 to 4.5, so green runs from -4.5 to 0.
        stage.Shows(Red, -4.8f, 0);
        stage.Shows(Green, -4.1f, 0);
        stage.Shows(Green, -3, 0);

        renderer.DrawMode = SpriteDrawMode.Tiled;
        // Tiles keep their two units and start at -4.5, so the first is green to -3.5 and red to
        // -2.5. Nine units hold four and a half tiles, and the cut one at 3.5 to 4.5 shows only
        // its green half.
        stage.Shows(Red, -3, 0);
        stage.Shows(Green, 4.1f, 0);
        renderer.TileMode = TileMode.Adaptive;
        // Adaptive tiling fits a whole number of tiles, so the last one ends in its red half. That
        // holds for four tiles of 2.25 units as for five of 1.8.
        stage.Shows(Red, 4.1f, 0);
    }

    [Fact]
    public void Turned_tiles_have_no_seams_and_smooth_edges()
    {
        using var stage = new Stage();
        var renderer = Show(Square);
        (renderer.DrawMode, renderer.Size, renderer.Transform.Angle) = (SpriteDrawMode.Tiled, new Vector2(12, 12), 17);

        var picture = stage.Picture();
        // The block reaches 40 pixels each way from the centre, inside the turned square but
        // across the joins 20 pixels out, where a seam would let the black through.
        Assert.All(picture.GetPixels(50, 120, 80, 80), pixel => AssertNear(Color.White, pixel));
        // The outline is about 480 pixels long. Hard edges would give hardly any half-covered
        // pixels, and blurred ones too many.
        Assert.InRange(picture.GetPixels().Count(pixel => pixel.R is > 0.2f and < 0.8f), 150, 600);
    }

    [Fact]
    public void A_translucent_rounded_rectangle_is_even_inside_and_empty_at_its_corners()
    {
        using var stage = new Stage();
        Overlays.Add(new Panel());

        var picture = stage.Picture();
        // Parts painted twice would show as 0.75 instead of 0.5. The samples fit six painter units
        // to a pixel: the panel starts at 99 / 6 = 16.5, so pixel 17 is inside its edge, while
        // (18, 18) lies outside the 20 pixel corner.
        Assert.All(picture.GetPixels(25, 25, 130, 150), pixel => AssertNear(new Color(0.5f, 0.5f, 0.5f), pixel));
        AssertNear(new Color(0.5f, 0.5f, 0.5f), picture.GetPixel(17, 100));
        AssertNear(Color.Black, picture.GetPixel(18, 18));
    }

    [Fact]
    public void A_sprite_stays_sharp_when_the_camera_closes_in()
    {
        using var stage = new Stage();
        Show(Quarters);
        using var target = RenderTarget.Temporary(180, 320);
        using var renderer = new FrameRenderer();
        // This first draw leaves the renderer with art painted for ten pixels a unit, which it
        // must not merely enlarge after the zoom.
        renderer.Draw(target.Canvas, SKRectI.Create(180, 320));

        stage.Camera.OrthographicSize = 1;
        renderer.Draw(target.Canvas, SKRectI.Create(180, 320));
        // At size 1 a unit is 160 pixels, and row 240 crosses from red to green at y = 0.5. Art
        // enlarged sixteen times would smear that edge over many more than two pixels.
        Assert.InRange(target.ToTexture().GetPixels(0, 240, 180, 1).Count(pixel => pixel.G is > 0.05f and < 0.95f), 0, 2);
    }

    [Fact]
    public void In_a_window_large_art_shows_at_once_and_sharpens_soon_after()
    {
        using var stage = new Stage();
        Show(Quarters);
        stage.Camera.OrthographicSize = 1.2f;
        using var target = RenderTarget.Temporary(180, 320);
        using var renderer = new FrameRenderer(isLive: true);

        // SoftPixels draws before it counts, so this is the first frame: it must be soft, yet
        // already hold the right colours for the next check.
        Assert.NotEqual(0, SoftPixels());
        AssertNear(Green, target.ToTexture().GetPixel(120, 240));
        stage.Await(() => SoftPixels() == 0);

        int SoftPixels()
        {
            renderer.Draw(target.Canvas, SKRectI.Create(180, 320));
            return target.ToTexture().GetPixels(0, 240, 180, 1).Count(pixel => pixel.G is > 0.05f and < 0.95f);
        }
    }

    [Theory]
    [InlineData(16, 4)]
    [InlineData(4, 16)]
    public void In_a_window_art_that_grows_or_shrinks_stays_in_view_and_is_soon_as_sharp_as_ever(float before, float after)
    {
        using var stage = new Stage();
        Show(Quarters);
        stage.Camera.OrthographicSize = before;
        using var live = new FrameRenderer(isLive: true);
        using var unhurried = new FrameRenderer();
        // Waiting until both agree makes sure the live renderer holds finished art for the old
        // size before the size changes.
        stage.Await(() => Draw(live).SequenceEqual(Draw(unhurried)));

        stage.Camera.OrthographicSize = after;
        var green = stage.Camera.WorldToViewport(new Vector2(1, 1)) * new Vector2(180, 320);
        // Pixels run row by row from the bottom. At size 4 a unit is 40 pixels, so the point falls
        // near column 130 of row 200. This is the first frame after the change, when the art may
        // be rough but not missing.
        AssertNear(Green, Draw(live)[(int)green.Y * 180 + (int)green.X]);
        stage.Await(() => Draw(live).SequenceEqual(Draw(unhurried)));

        static Color[] Draw(FrameRenderer renderer)
        {
            using var target = RenderTarget.Temporary(180, 320);
            renderer.Draw(target.Canvas, SKRectI.Create(180, 320));
            return target.ToTexture().GetPixels();
        }
    }

    [Fact]
    public void In_a_window_each_frame_of_a_flip_book_is_sharp_and_itself_the_first_time_it_is_shown()
    {
        using var stage = new Stage();
        string[] fills = ["#f00", "#0f0", "#00f", "#ff0"];
        Sprite[] book = [.. fills.Select(fill => Art(400, $"<circle cx='200' cy='200' r='150' fill='{fill}'/>"))];
        // The clip is created but never played, so whatever it does to ready its frames has to
        // happen here, before the first draw.
        _ = AnimationClip.FromFrames("Book", book, length: 1, loop: true);
        var renderer = Show(book[0]);
        using var live = new FrameRenderer(isLive: true);
        using var unhurried = new FrameRenderer();

        foreach (var frame in book.Concat(book))
        {
            renderer.Sprite = frame;
            stage.Frame();
            // There is no waiting here, unlike in the other live tests. The frames differ only in
            // colour, so showing the previous one in place of the new one fails too.
            Assert.Equal(Draw(unhurried), Draw(live));
        }

        static Color[] Draw(FrameRenderer renderer)
        {
            using var target = RenderTarget.Temporary(180, 320);
            renderer.Draw(target.Canvas, SKRectI.Create(180, 320));
            return target.ToTexture().GetPixels();
        }
    }

    [Fact]
    public void What_the_camera_does_not_see_is_not_visible_and_its_art_is_never_written()
    {
        using var stage = new Stage();
        int written = 0;
        var renderer = Show(Sprite.FromSvg("broken", new Vector2(200), new Vector2(0.5f), () => $"<svg {++written}"));
        // The view reaches 9 units to each side and the sprite is 2 wide, so its left edge at 9.1
        // is just outside. Moving the camera by 0.2 brings the view's edge to 9.2.
        renderer.Transform.Position2D = new Vector2(10.1f, 0);
        stage.Picture();
        Assert.Equal((false, 0), (renderer.IsVisible, written));

        stage.Camera.Transform.Position2D = new Vector2(0.2f, 0);
        Assert.True(renderer.IsVisible);
        stage.Picture();
        Assert.Contains("'broken' cannot be drawn", Assert.Single(stage.Lines(LogLevel.Error)));

        renderer.SceneObject.SetActive(false);
        Assert.False(renderer.IsVisible);
    }

    [Fact]
    public void A_sprite_shows_its_part_of_a_texture_and_later_changes_to_it()
    {
        using var stage = new Stage();
        var texture = new Texture(200, 200);
        Show(new Sprite(texture, new Rect(100, 0, 100, 100), Vector2.Zero));
        // The pixels are set after the sprite is made and shown. Blue fills just the bottom right
        // quarter, which is the sprite's rectangle, so any red would mean the wrong part was
        // shown.
        texture.SetPixels([.. Enumerable.Range(0, 200 * 200).Select(i => i % 200 >= 100 && i / 200 < 100 ? Blue : Red)]);

        stage.Shows(Blue, 0.5f, 0.5f);
        stage.Shows(Color.Black, -0.5f, 0.5f);
    }

    [Fact]
    public void A_frame_of_sprites_trails_particles_and_shaders_allocates_nothing()
    {
        using var stage = new Stage();
        var shaded = new Material(
            new Shader("flat", "uniform float _Red; half4 main(float2 uv) { return half4(_Red, 0, 0, 1); }"));
        Show(Square).Material = shaded;
        var mover = Show(Quarters, Red);
        mover.SceneObject.AddComponent<TrailRenderer>();
        Add<ParticleEmitter>(emitter => (emitter.Looping, emitter.Rate, emitter.Sprites) = (true, 60, [Square]));
        using var target = RenderTarget.Temporary(90, 160);
        using var renderer = new FrameRenderer();
        var canvas = target.Canvas;

        // The first 200 frames let buffers and caches grow to their lasting size; only the 50
        // after them must be free of allocation. The count covers this thread alone.
        AllocatedOver(frames: 200);
        Assert.Equal(0, AllocatedOver(frames: 50));

        long AllocatedOver(int frames)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < frames; i++)
            {
                mover.Transform.Position2D = new Vector2(5 * MathF.Sin(Time.Game * 3), 0);
                // A new value each frame keeps the shader's inputs changing, so reusing the last
                // frame's would not exercise them.
                shaded.SetFloat("_Red", i / (float)frames);
                stage.Frame();
                renderer.Draw(canvas, SKRectI.Create(90, 160));
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Art_that_comes_back_after_its_raster_was_released_is_painted_again_without_allocating(bool isLive)
    {
        using var stage = new Stage();

        // Far larger than the frame, so that its raster is not kept while it is idle, and in a window painted in the background.
        var large = Show(Quarters);
        large.Transform.LocalScale = new Vector3(30);
        var shadow = Show(Square);
        (shadow.Transform.LocalScale, shadow.Material) = (new Vector3(20), new Material { Silhouette = true });
        using var target = RenderTarget.Temporary(90, 160);
        using var renderer = new FrameRenderer(isLive: isLive);
        var canvas = target.Canvas;

        // Two rounds of coming and going pay for what is made once. In the next three, the 150
        // hidden frames give the idle rasters time to be released, so painting them again has to
        // reuse memory.
        ComeAndGo(times: 2);
        Assert.Equal(0, ComeAndGo(times: 3));

        long ComeAndGo(int times)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < times; i++)
            {
                Draw(frames: 30, shown: true);
                Draw(frames: 150, shown: false);
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        void Draw(int frames, bool shown)
        {
            large.Enabled = shadow.Enabled = shown;
            for (int i = 0; i < frames; i++)
            {
                stage.Frame();
                renderer.Draw(canvas, SKRectI.Create(90, 160));
            }
        }
    }

    private sealed class Panel : IOverlay
    {
        public int Order => 0;

        public void Draw(Painter painter) => painter.FillRounded(new Rect(99, 99, 882, 1002), 120, new Color(1, 1, 1, 0.5f));
    }
}
