using SkiaSharp;

namespace Vinehop.Engine;

/// <summary>An image that holds one raster or many.</summary>
internal abstract class Sheet : IDisposable
{
    private nint shader;
    private nint sampler;

    /// <summary>The image's handle, good until the sheet changes or is disposed.</summary>
    public abstract nint Image { get; }

    public abstract SKSizeI Size { get; }

    /// <summary>The frame in which it was last drawn from.</summary>
    public int LastUsed { get; private set; }

    public int FramesUsed { get; private set; }

    /// <summary>Reads the sheet by texel.</summary>
    public nint Shader => shader != 0 ? shader : shader = SkiaNative.Shader(Image, Bilinear.Sampling);

    /// <summary>Reads the sheet as a material's shader does, from (0, 0) at its bottom left to (1, 1) at its top right.</summary>
    public nint Sampler => sampler != 0
        ? sampler
        : sampler = SkiaNative.Shader(Image, Bilinear.Sampling, ImageSource.ShaderSpace(Size.Width, Size.Height));

    public void MarkUsed(int frame)
    {
        if (frame != LastUsed) FramesUsed++;
        LastUsed = frame;
    }

    public virtual void Dispose() => ReleaseShaders();

    /// <summary>Readies the sheet to be used afresh, as if it were new.</summary>
    protected void Forget()
    {
        ReleaseShaders();
        (LastUsed, FramesUsed) = (0, 0);
    }

    protected void ReleaseShaders()
    {
        SkiaNative.ReleaseShader(shader);
        SkiaNative.ReleaseShader(sampler);
        (shader, sampler) = (0, 0);
    }
}

/// <summary>A sheet with a single raster on it, which is given another when it is released, so as not to be made anew.</summary>
internal sealed class SingleSheet : Sheet
{
    private nint image;
    private SKSizeI size;

    public override nint Image => image;

    public override SKSizeI Size => size;

    public int Pixels => size.Width * size.Height;

    /// <summary>Takes over the image, which it lets go of when it is disposed.</summary>
    public SingleSheet Hold(nint raster, SKSizeI rasterSize)
    {
        Forget();
        (image, size) = (raster, rasterSize);
        return this;
    }

    public override void Dispose()
    {
        base.Dispose();
        SkiaNative.Release(image);
        image = 0;
    }
}
