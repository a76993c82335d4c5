namespace Vinehop.Engine;

/// <summary>Where the object paths in one component's fields start.</summary>
/// <param name="Top">The holder of everything being loaded, for paths that start with "/".</param>
/// <param name="FileRoot">The root of the file in which the path is written, for plain paths.</param>
/// <param name="Owner">The component's own object, for paths that start with ".".</param>
internal sealed record ReferenceScope(Transform Top, Transform FileRoot, Transform Owner)
{
    public SceneObject? Find(string path)
    {
        var start = path switch
        {
            ['/', ..] => Top,
            ['.', ..] => Owner,
            _ => FileRoot,
        };
        var found = start.Find(path);
        return found == Top ? null : found?.SceneObject;
    }
}
