namespace Vinehop.Foundation;

/// <summary>Base of the components that redraw their camera's picture through a shader.</summary>
public abstract class ImageEffect : Component, IImageEffect
{
    public Shader? shader;

    /// <summary>How far the effect has gone; at 0 the picture is unchanged.</summary>
    public float Progress;

    /// <summary>Made from <see cref="shader"/> on creation.</summary>
    public Material material { get; } = new();

    public void OnRenderImage(RenderTarget source, RenderTarget destination)
    {
        WriteParameters();
        destination.Blit(source, material);
    }

    protected override void OnCreate() => material.Shader = shader;

    /// <summary>Hands this frame's values to <see cref="material"/>.</summary>
    protected abstract void WriteParameters();
}
