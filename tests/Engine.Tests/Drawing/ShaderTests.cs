/*
 * Draws sprites through custom shaders and full-screen effects and checks the colours that come
 * out. Each test puts Quarters in a fresh Stage, and Shows takes a new picture for each check, so
 * a change made between two checks is seen by the second. RotateChannels and Patch give the last
 * test effects and overlays whose order can be read from the final colour.
 */
using static Vinehop.Engine.Tests.Stage;

namespace Vinehop.Engine.Tests;

public sealed class ShaderTests
{
    [Fact]
    public void Parameters_of_every_kind_reach_the_shader_by_name()
    {
        using var stage = new Stage();
        var material = Show(Quarters).Material = new Material(new Shader("all", """
            uniform float2 _Pair; // uniform float _Commented;
            uniform float4 _List[2];
            uniform shader _Mask;
            uniform half _Single;
            uniform shader _MainTex;
            half4 main(float2 uv) { return half4(_Pair.y + _Single, _List[1].z, _Mask.eval(uv).a, 1) * _MainTex.eval(uv).a; }
            """));
        var mask = new Texture(1, 1, TextureFormat.Alpha8);
        mask.SetPixel(0, 0, new Color(0, 0, 0, 0.2f));
        material.SetVector("_Pair", new Vector4(9, 0.5f, 9, 9));
        material.SetFloat("_Single", 0.25f);
        // One value more than the shader's array holds; the extra must not disturb the rest.
        material.SetVectorArray("_List", [Vector4.One, new(0, 0, 0.4f, 0), Vector4.One]);
        material.SetTexture("_Mask", mask);
        material.SetColor("_Undeclared", Red);

        // Red is 0.5 + 0.25, green the z of the second list entry and blue the mask's alpha. The
        // empty quarter has alpha 0, so the product there is black.
        stage.Shows(new Color(0.75f, 0.4f, 0.2f), -1, 1);
        stage.Shows(Color.Black, -1, -1);
    }

    [Theory]
    [InlineData("nonsense")]
    [InlineData("uniform float a, b; half4 main(float2 uv) { return half4(a, b, 0, 1); }")]
    public void An_unsupported_shader_says_why_and_is_left_out(string source)
    {
        using var stage = new Stage();
        var shader = new Shader("bad", source);
        Show(Quarters).Material = new Material(shader);

        Assert.False(shader.IsSupported);
        Assert.NotEmpty(shader.Error!);
        stage.Shows(Green, 1, 1);
    }

    [Fact]
    public void Enabled_image_effects_run_in_turn_under_the_overlays()
    {
        using var stage = new Stage();
        Show(Quarters);
        var first = stage.Camera.SceneObject.AddComponent<RotateChannels>();
        stage.Camera.SceneObject.AddComponent<RotateChannels>();
        Overlays.Add(new Patch(Order: 2, Red));
        Overlays.Add(new Patch(Order: 1, Blue));

        // One turn makes green blue and the next makes blue red. The corner stays red only if
        // order 2 is painted over order 1 and the effects leave both patches alone.
        stage.Shows(Red, 1, 1);
        stage.Shows(Red, -8, -15);
        first.Enabled = false;
        stage.Shows(Blue, 1, 1);
    }

    private sealed class RotateChannels : Component, IImageEffect
    {
        private readonly Material material =
            new(new Shader("rotate", "uniform shader _MainTex; half4 main(float2 uv) { return _MainTex.eval(uv).brga; }"));

        public void OnRenderImage(RenderTarget source, RenderTarget destination) => destination.Blit(source, material);
    }

    private sealed record Patch(int Order, Color Color) : IOverlay
    {
        public void Draw(Painter painter) => painter.FillRect(new Rect(0, 0, 200, 200), Color);
    }
}
