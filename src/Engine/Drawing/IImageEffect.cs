namespace Vinehop.Engine;

/// <summary>A component on the camera's object that, while enabled, reworks the picture before overlays go on top.</summary>
public interface IImageEffect
{
    void OnRenderImage(RenderTarget source, RenderTarget destination);
}
