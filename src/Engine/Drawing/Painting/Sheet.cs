using SkiaSharp;

namespace Vinehop.Engine;

/// <summary>An image that holds one raster or many.</summary>
internal abstract class Sheet(SKSizeI size) : IDisposable
{
    private SKShader? shader;
    private SKShader? sampler;

    public abstract SKImage Image { get; }

    public long Bytes => 4L * size.Width * size.Height;

    /// <summary>Reads the sheet by texel.</summary>
    public SKShader Shader => shader ??= Image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Bilinear.Sampling);

    /// <summary>Reads the sheet as a material's shader does.</summary>
    public SKShader Sampler => sampler ??= ImageSource.SamplerOf(Image, SKShaderTileMode.Clamp);

    public virtual void Dispose() => ReleaseShaders();

    protected void ReleaseShaders()
    {
        shader?.Dispose();
        sampler?.Dispose();
        (shader, sampler) = (null, null);
    }
}

/// <summary>A sheet with a single raster on it.</summary>
internal sealed class SingleSheet(SKImage image) : Sheet(image.Info.Size)
{
    public override SKImage Image => image;

    public override void Dispose()
    {
        base.Dispose();
        image.Dispose();
    }
}
