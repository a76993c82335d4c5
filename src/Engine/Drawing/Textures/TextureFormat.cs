namespace Vinehop.Engine;

/// <summary>Which channels a texture keeps.</summary>
public enum TextureFormat
{
    RGBA32,

    /// <summary>Alpha alone; the other channels read as white.</summary>
    Alpha8,
}
