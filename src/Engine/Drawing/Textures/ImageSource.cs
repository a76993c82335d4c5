using SkiaSharp;

namespace Vinehop.Engine;

/// <summary>Pixels that can be drawn or given to a shader: a <see cref="Texture"/> or a <see cref="RenderTarget"/>.</summary>
public abstract class ImageSource : Asset
{
    private SKImage? image;
    private SKShader? sampler;

    public abstract int Width { get; }
    public abstract int Height { get; }

    /// <summary>Whether a shader that samples beyond the edge sees the image again, instead of its edge.</summary>
    public bool Repeats
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    }

    /// <summary>Counts the changes to the pixels.</summary>
    internal int Version { get; private set; }

    internal SKImage Image => image ??= Snapshot();

    /// <summary>The image as shaders read it: from (0, 0) at its bottom left to (1, 1) at its top right.</summary>
    internal SKShader Sampler => sampler ??= Image.ToShader(Edge, Edge, Bilinear.Sampling, ShaderSpace(Image.Width, Image.Height));

    private SKShaderTileMode Edge => Repeats ? SKShaderTileMode.Repeat : SKShaderTileMode.Clamp;

    /// <summary>Takes texels to the coordinates in which shaders read images.</summary>
    internal static SKMatrix ShaderSpace(int width, int height) => SKMatrix.CreateScaleTranslation(1f / width, -1f / height, 0, 1);

    private protected abstract SKImage Snapshot();

    /// <summary>To be called before the pixels change.</summary>
    private protected void Invalidate()
    {
        sampler?.Dispose();
        image?.Dispose();
        (sampler, image) = (null, null);
        Version++;
    }
}
