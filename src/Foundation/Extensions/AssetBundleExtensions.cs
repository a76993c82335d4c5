using System.Diagnostics.CodeAnalysis;

namespace Korvex.Tools.Extensions;

/// <summary>Loads from an archive that answer whether it holds the name.</summary>
public static class AssetBundleExtensions
{
    /// <param name="asset">Null also when the archive holds something else under that name.</param>
    public static bool TryGetObject<T>(this AssetArchive bundle, string name, out T? asset) where T : Asset
    {
        asset = bundle.Load<T>(name);
        return bundle.Contains(name);
    }

    public static bool TryGetObjectAsync(this AssetArchive bundle, string name, [NotNullWhen(true)] out AssetRequest? request)
    {
        request = bundle.Contains(name) ? bundle.LoadAsync(name) : null;
        return request is not null;
    }
}
