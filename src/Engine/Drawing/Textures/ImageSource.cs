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

    internal SKShader Sampler => sampler ??= SamplerOf(Image, Repeats ? SKShaderTileMode.Repeat : SKShaderTileMode.Clamp);

    /// <summary>The image as shaders read it: from (0, 0) at its bottom left to (1, 1) at its top right.</summary>
    internal static SKShader SamplerOf(SKImage image, SKShaderTileMode edge) => image.ToShader(
        edge, edge, Bilinear.Sampling, SKMatrix.CreateScaleTranslation(1f / image.Width, -1f / image.Height, 0, 1));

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
