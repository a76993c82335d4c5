using System.Text.RegularExpressions;
using SkiaSharp;

namespace Vinehop.Engine;

/// <summary>
/// An SkSL program. Its <c>main(float2 uv)</c> runs from (0, 0) at the bottom left of what is drawn to (1, 1) at the top right,
/// samples its textures in the same coordinates, and finds the picture being drawn in <c>uniform shader _MainTex</c>.
/// </summary>
public sealed partial class Shader : Asset
{
    public const string MainTexture = "_MainTex";

    private readonly Dictionary<string, Uniform> uniforms = [];

    public Shader(string name, string source)
    {
        Name = name;
        Compile(source);
    }

    private Shader()
    {
    }

    /// <summary>False if the program did not compile. A material then draws as if it had no shader.</summary>
    public bool IsSupported => Effect is not null;

    /// <summary>Why the program is not supported.</summary>
    public string? Error { get; private set; }

    internal SKRuntimeEffect? Effect { get; private set; }
    internal string[] Textures { get; private set; } = [];
    internal int FloatCount { get; private set; }

    /// <summary>Writes a parameter into a block of uniforms. A name that the program does not declare is ignored.</summary>
    internal void Write(Span<float> block, string name, ReadOnlySpan<Vector4> values)
    {
        if (!uniforms.TryGetValue(name, out var uniform)) return;

        for (int element = 0; element < Math.Min(uniform.Length, values.Length); element++)
        {
            for (int i = 0; i < uniform.Width; i++) block[uniform.Offset + element * uniform.Width + i] = values[element][i];
        }
    }

    protected internal override void Load(ContentFolder content, string path)
    {
        Compile(content.ReadText(path));
        if (Error is not null) PlatformLog.Warning($"{path}: {Error}");
    }

    [GeneratedRegex(
        @"//.*|/\*[\s\S]*?\*/|\buniform\s+(?:float|half|vec)(?<width>[234])?\s+(?<name>\w+)\s*(?:\[(?<length>\d+)\])?")]
    private static partial Regex CommentOrUniform();

    private void Compile(string source)
    {
        Effect = SKRuntimeEffect.CreateShader(source, out string errors);
        Error = Effect is null ? errors : null;
        if (Effect is null) return;

        Textures = [.. Effect.Children];
        LayOutUniforms(source);
        if (FloatCount * sizeof(float) == Effect.UniformSize) return;

        Effect = null;
        Error = "Uniforms must be floats, vectors or arrays of them, each in a declaration of its own.";
    }

    // Skia packs uniforms in the order of their declarations, but does not tell the offsets.
    private void LayOutUniforms(string source)
    {
        foreach (var groups in CommentOrUniform().Matches(source).Select(match => match.Groups))
        {
            if (!groups["name"].Success) continue;

            var uniform = new Uniform(FloatCount, NumberOrOne(groups["width"]), NumberOrOne(groups["length"]));
            uniforms[groups["name"].Value] = uniform;
            FloatCount += uniform.Width * uniform.Length;
        }

        static int NumberOrOne(Group group) => group.Success ? int.Parse(group.ValueSpan) : 1;
    }

    private readonly record struct Uniform(int Offset, int Width, int Length);
}
