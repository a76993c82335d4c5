/*
 * Renders a scene that is half red and half black through one image effect at a time and checks
 * single pixels of the result. The constructor builds the scene, Add puts an effect with its
 * shader on the camera, and ColorAt takes a fresh picture and reads one point. The border between
 * the colours lies at 0.5, so a shift, bend or streak shows as red where black was, or the
 * reverse.
 */
using FX;
using Graphic;

namespace Vinehop.Foundation.Tests;

public sealed class ImageEffectTests : AppFixture
{
    private const int Width = 54;

    private static readonly Color red = new(1, 0, 0);

    private readonly Camera camera;

    /// <summary>The camera sees red on its left half and black on its right.</summary>
    public ImageEffectTests()
    {
        camera = new SceneObject("Camera").AddComponent<Camera>();
        var wall = new SceneObject("Wall").AddComponent<SpriteRenderer>(renderer => renderer.Sprite = new Sprite(Flat(red)));
        // Centred on -10 and scaled to 20, the wall ends at 0, the middle of the view.
        wall.Transform.Position = new Vector3(-10, 0, 0);
        wall.Transform.LocalScale = new Vector3(20);
    }

    [Fact]
    public void No_effect_shows_before_it_has_begun()
    {
        // The reference picture has to be taken before any effect is added.
        var plain = Screenshot.Take(Width).GetPixels();
        Add<Dissolve>("dissolve").DissolveMask = Flat(Color.Black);
        Add<Deform>("deform").Force = 0.5f;
        Add<ShockWave>("shock-wave").Origin = new Vector2(0.5f);
        Add<Inverter>("inverter").Center = new Vector2(0.5f);
        // Each effect gets a setting that would show, but Progress is left alone, so all five
        // together must change no pixel.
        Add<DirectionalBlur>("directional-blur").blurStrength = 1;
        Assert.Equal(plain, Screenshot.Take(Width).GetPixels());
    }

    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(0.8f, false)]
    public void Dissolving_takes_the_dark_parts_of_the_mask_first(float mask, bool dissolved)
    {
        var dissolve = Add<Dissolve>("dissolve");
        (dissolve.DissolveMask, dissolve.DissolveColor) = (Flat(new Color(mask, mask, mask)), Color.White);
        (dissolve.Progress, dissolve.Gradient, dissolve.PerspectiveFactor) = (0.5f, 0.1f, 0.5f);
        // Moving the camera left puts the border further right on the screen, so the point at 0.25
        // still lies on the wall.
        camera.Transform.Position = new Vector3(-3, 2, 0);

        Assert.Equal(dissolved ? Color.White : red, ColorAt(0.25f));
        // Half the camera position, from the factor 0.5: (-3, 2) becomes (-1.5, 1). It is read
        // after ColorAt has rendered with the effect.
        Assert.Equal(new Vector4(-1.5f, 1, 0, 0), dissolve.material.GetVector("_Offset"));
    }

    [Fact]
    public void Deforming_moves_the_picture_along_the_mask()
    {
        var deform = Add<Deform>("deform");
        (deform.Mask, deform.Progress, deform.Force) = (Flat(new Color(0, 0.5f, 0)), 1, 0.25f);
        // The border moves from 0.5 to about 0.75, by the force of 0.25, and so falls between the
        // two points.
        Assert.Equal((red, Color.Black), (ColorAt(0.7f), ColorAt(0.8f)));
    }

    [Theory]
    [InlineData(0.26f, true)]
    [InlineData(0.7f, false)]
    public void A_shock_wave_bends_only_where_its_ring_is(float progress, bool bent)
    {
        var wave = Add<ShockWave>("shock-wave");
        (wave.Origin, wave.Progress, wave.Force) = (new Vector2(0, 0.5f), progress, 0.4f);
        // The point lies just right of the border, so it turns red only if the ring bends the
        // picture there. At 0.7 the ring is elsewhere.
        Assert.Equal(bent ? red : Color.Black, ColorAt(0.54f));
    }

    [Fact]
    public void Inversion_spreads_from_its_centre_over_everything()
    {
        var inverter = Add<Inverter>("inverter");
        (inverter.Center, inverter.Progress) = (new Vector2(0, 0.5f), 0.3f);
        // Red inverts to cyan within reach of the centre, while the far side keeps its black.
        Assert.Equal((new Color(0, 1, 1), Color.Black), (ColorAt(0.1f), ColorAt(0.9f)));
        inverter.Progress = 1;
        // The corner lies far from the centre, and its black turned white shows that full progress
        // covers it too.
        Assert.Equal(Color.White, ColorAt(0.99f, 0.99f));
    }

    [Fact]
    public void A_blur_eases_in_over_game_time_and_streaks_towards_its_centre()
    {
        Running.Host.Device.Dpi = 0;
        var blur = Add<DirectionalBlur>("directional-blur");
        (blur.ScreenSpaceCenter, blur.Progress, blur.blurStrength, blur.smoothTime) = (new Vector2(0, 0.5f), 1, 0.5f, 0.5f);
        // Progress is already 1, yet the first picture shows no streak, because the strength has
        // still to build up.
        Assert.Equal(Color.Black, ColorAt(0.66f));

        for (int frame = 0; frame < 20; frame++)
        {
            Running.Frame(0.1);
            // The colour is not needed. The call renders the camera, so that the effect runs once
            // in each frame.
            ColorAt(0);
        }

        // Twenty frames of 0.1 make two seconds, four times the smoothing time, so the value has
        // all but reached its target of 229.
        Assert.Equal(0.5f * 458, blur.material.GetFloat("_Progress"), tolerance: 1);
        Assert.Equal(0.5, ColorAt(0.66f).R, 0.1);
    }

    [Fact]
    public void A_blur_with_an_unsupported_shader_switches_itself_off()
    {
        var blur = camera.SceneObject.AddComponent<DirectionalBlur>(effect => effect.shader = new Shader("broken", "not SkSL"));
        Assert.False(blur.Enabled);
        Assert.Equal(["Shader not supported"], Running.Lines(LogLevel.Error));
    }

    private static Texture Flat(Color color)
    {
        var texture = new Texture(100, 100);
        texture.SetPixels([.. Enumerable.Repeat(color, 100 * 100)]);
        return texture;
    }

    /// <summary>
    /// Takes positions as fractions from 0 up to but not including 1: 0.99 of 54 columns gives
    /// column 53, the last, while 1 would lie outside the picture.
    /// </summary>
    private static Color ColorAt(float x, float y = 0.5f)
    {
        var picture = Screenshot.Take(Width);
        return picture.GetPixel((int)(x * picture.Width), (int)(y * picture.Height));
    }

    private T Add<T>(string shader) where T : ImageEffect, new() =>
        camera.SceneObject.AddComponent<T>(effect => effect.shader = Assets.Load<Shader>($"shaders/{shader}.sksl"));
}
