namespace EchoKit;

/// <summary>Marks an object as recordable and names the resources that a ghost of it needs.</summary>
public abstract class GhostableBase : Component
{
    /// <summary>The name of the object's art among the resources under "EchoKit/".</summary>
    public string id = "";

    /// <summary>The resource paths of the materials that its ghost is drawn with.</summary>
    public string[] materialsPath = [];

    public Material[] alternativeMaterials = [];
    public Material[] placeHolderMaterials = [];

    /// <summary>Loads each path; one that is not a material leaves its place empty.</summary>
    protected static Material?[] LoadMaterials(string[] paths) => Array.ConvertAll(paths, MaterialAt);

    private static Material? MaterialAt(string path)
    {
        try
        {
            return Resources.Load<Material>(path);
        }
        catch (ContentException)
        {
            return null;
        }
    }
}
