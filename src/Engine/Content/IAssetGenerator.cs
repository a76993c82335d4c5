namespace Vinehop.Engine;

/// <summary>Makes assets in code for content paths that have no file. Each app makes one of every class that is one.</summary>
public interface IAssetGenerator
{
    /// <summary>The content paths that it answers for.</summary>
    IReadOnlySet<string> Paths { get; }

    /// <summary>Makes the asset at one of its <see cref="Paths"/>.</summary>
    Asset Generate(string path);
}
