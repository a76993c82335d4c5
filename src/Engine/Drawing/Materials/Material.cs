using SkiaSharp;

namespace Vinehop.Engine;

/// <summary>How something is drawn. All that is drawn with one material changes with it.</summary>
public sealed class Material : Asset
{
    private static readonly SKShader White = SKShader.CreateColor(SKColors.White);

    private readonly Dictionary<string, Vector4[]> values = [];
    private readonly Dictionary<string, ImageSource?> textures = [];

    public Material()
    {
    }

    public Material(Shader? shader) => Shader = shader;

    /// <summary>The main colour, which multiplies what is drawn.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Draws only a sprite's shape, in the main colour: a shadow.</summary>
    public bool Silhouette { get; set; }

    public Shader? Shader { get; set; }

    internal bool IsShaded => Shader is { IsSupported: true };

    public void SetFloat(string name, float value) => SetVector(name, new Vector4(value, 0, 0, 0));

    public void SetColor(string name, Color value) => SetVector(name, value.ToVector());

    public void SetVector(string name, Vector2 value) => SetVector(name, new Vector4(value, 0, 0));

    public void SetVector(string name, Vector4 value) => SetVectorArray(name, new ReadOnlySpan<Vector4>(in value));

    public void SetVectorArray(string name, ReadOnlySpan<Vector4> vectors)
    {
        if (values.TryGetValue(name, out var stored) && stored.Length == vectors.Length) vectors.CopyTo(stored);
        else values[name] = vectors.ToArray();
    }

    /// <summary>A texture is readied for shaders at once, so that the frame that first draws it need not do it.</summary>
    public void SetTexture(string name, ImageSource? texture)
    {
        textures[name] = texture;
        if (texture is Texture { Width: > 0, Height: > 0 }) _ = texture.Sampler;
    }

    public float GetFloat(string name) => GetVector(name).X;

    public Vector4 GetVector(string name) => GetVectorArray(name) is [var first, ..] ? first : default;

    public ReadOnlySpan<Vector4> GetVectorArray(string name) => values.GetValueOrDefault(name);

    public ImageSource? GetTexture(string name) => textures.GetValueOrDefault(name);

    /// <summary>Gives the paint this material's shader, if it has one. A texture that was not set reads as white.</summary>
    internal void ApplyShader(SKPaint paint, nint mainTexture)
    {
        if (Shader is not { Effect: { } effect } shader) return;

        Span<float> block = stackalloc float[shader.FloatCount];
        foreach (var (name, value) in values) shader.Write(block, name, value);

        Span<nint> samplers = stackalloc nint[shader.Textures.Length];
        for (int i = 0; i < samplers.Length; i++)
        {
            string name = shader.Textures[i];
            samplers[i] = name == Shader.MainTexture ? mainTexture : (GetTexture(name)?.Sampler ?? White).Handle;
        }

        SkiaNative.SetRuntimeShader(paint, effect, block, samplers);
    }
}
