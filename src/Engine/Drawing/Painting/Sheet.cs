using SkiaSharp;

namespace Vinehop.Engine;

/// <summary>An image that holds one raster or many.</summary>
internal abstract class Sheet : IDisposable
{
    private SKShader? shader;
    private SKShader? sampler;

    public abstract SKImage Image { get; }

    /// <summary>The frame in which it was last drawn from.</summary>
    public int LastUsed { get; private set; }

    public int FramesUsed { get; private set; }

    /// <summary>Reads the sheet by texel.</summary>
    public SKShader Shader => shader ??= Image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Bilinear.Sampling);

    /// <summary>Reads the sheet as a material's shader does.</summary>
    public SKShader Sampler => sampler ??= ImageSource.SamplerOf(Image, SKShaderTileMode.Clamp);

    public void MarkUsed(int frame)
    {
        if (frame != LastUsed) FramesUsed++;
        LastUsed = frame;
    }

    public virtual void Dispose() => ReleaseShaders();

    protected void ReleaseShaders()
    {
        shader?.Dispose();
        sampler?.Dispose();
        (shader, sampler) = (null, null);
    }
}

/// <summary>A sheet with a single raster on it.</summary>
internal sealed class SingleSheet(SKImage image) : Sheet
{
    public override SKImage Image => image;

    public int Pixels { get; } = image.Width * image.Height;

    public override void Dispose()
    {
        base.Dispose();
        image.Dispose();
    }
}
