namespace Vinehop.Desktop.Tests;

/// <summary>Draws its object's sprite, or its camera's picture, through a shader that warms the top of it.</summary>
public sealed class Wash : Component, IImageEffect
{
    private const string Source = """
        uniform shader _MainTex;
        uniform float _Amount;
        half4 main(float2 uv) { half4 c = _MainTex.eval(uv); return mix(c, half4(1, 0.5, 0, 1) * c.a, uv.y * _Amount); }
        """;

    private readonly Material material = new(new Shader("wash", Source));

    public float Amount;

    public void OnRenderImage(RenderTarget source, RenderTarget destination) => destination.Blit(source, material);

    protected override void OnCreate()
    {
        material.SetFloat("_Amount", Amount);
        GetComponent<SpriteRenderer>()?.Material = material;
    }
}
