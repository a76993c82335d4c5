/*
 * Marks recordable objects and builds and removes the ghost copies that replays move.
 * InstantiateSavedMesh makes a plain copy under a MeshParent holder, or a skinned copy whose bone
 * tree hangs under a BonesParent holder. DestroyWithHolder finds these holders by name, so the
 * names given at creation and tested at removal must stay the same.
 */
using System.Reflection;
using EchoKit;

namespace Vinehop.Replay;

/// <summary>Marks a mesh, a skinned mesh or a bone as recordable.</summary>
public sealed class Ghostable : GhostableBase
{
    private const string BonesHolder = "BonesParent";
    private const string MeshHolder = "MeshParent";

    /// <summary>
    /// DeclaredOnly lets GetCopyOf take one type at a time, which also reaches the private members
    /// of base types and copies none twice.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.DeclaredOnly;

    public string ObjectID = "";
    public bool isSkinned;
    public bool trackBlendShapes;
    public bool isBone;
    public int boneCount;
    public MeshRenderer? meshRender;
    public SkinnedMeshRenderer? skinnedMeshRender;
    public Ghostable[] bones = [];

    /// <summary>Makes an inactive ghost copy from the resource "EchoKit/{id}" and, when skinned, "EchoKit/Bones-{id}".</summary>
    public static SceneObject InstantiateSavedMesh(string id, string[] materialsPath, bool isSkinned)
    {
        var materials = LoadMaterials(materialsPath);
        var ghost = isSkinned ? InstantiateSkinned(id, materials) : InstantiatePlain(id, materials);
        (ghost.id, ghost.materialsPath, ghost.isSkinned) = (id, materialsPath, isSkinned);
        ghost.SceneObject.Name = "Ghost - " + id;
        ghost.SceneObject.AddComponent<GhostObject>().Init(id);
        ghost.SceneObject.SetActive(false);
        return ghost.SceneObject;
    }

    /// <summary>Copies the fields and writable properties that their common type declares; null when the types differ.</summary>
    public static T? GetCopyOf<T>(Component component, T other) where T : Component
    {
        // Asks for the very same runtime type, not a derived one, which also makes the cast at the
        // end hold.
        if (component.GetType() != other.GetType()) return null;

        // The engine's own members say where a component lives, and stay.
        for (var type = other.GetType(); type != typeof(Component); type = type.BaseType!)
        {
            foreach (var property in type.GetProperties(Declared))
            {
                // Indexers need arguments and are passed over, as are properties without a getter
                // or setter.
                if (property is { CanRead: true, CanWrite: true } && property.GetIndexParameters().Length == 0)
                    property.SetValue(component, property.GetValue(other));
            }

            foreach (var field in type.GetFields(Declared)) field.SetValue(component, field.GetValue(other));
        }

        return (T)component;
    }

    /// <summary>
    /// Skips destroyed bones and answers null when no bone has the id.
    /// </summary>
    internal Ghostable? FindBone(string boneId) => Array.Find(bones, bone => bone.Exists() && bone.id == boneId);

    /// <summary>Destroys a ghost copy together with the holder of its mesh or of its bone tree.</summary>
    internal static void DestroyWithHolder(SceneObject ghost)
    {
        // A plain copy has its holder as parent, while a skinned copy has it above the root bone,
        // so both places are tried.
        DestroyIfHolder(ghost.Transform.Parent);
        DestroyIfHolder(ghost.GetComponent<SkinnedMeshRenderer>()?.RootBone?.Parent);
        ghost.Destroy();
    }

    private static void DestroyIfHolder(Transform? parent)
    {
        // The name test spares a parent that is no holder: a skinned copy sits directly under
        // EchoRig.ghostParent, which other ghosts share. Both names belong to one pattern, so the
        // Exists check covers both.
        if (parent.Exists() && parent.SceneObject.Name is BonesHolder or MeshHolder) parent.SceneObject.Destroy();
    }

    private static Ghostable InstantiatePlain(string id, Material?[] materials)
    {
        var mesh = Resources.Load<Mesh>(ReplayPaths.ResourceFolder + id);
        var copy = new SceneObject(id, NewHolder(MeshHolder));
        var ghost = copy.AddComponent<Ghostable>();
        copy.AddComponent<MeshFilter>().Mesh = mesh;
        ghost.meshRender = copy.AddComponent<MeshRenderer>();
        ghost.meshRender.Materials = materials;
        return ghost;
    }

    private static Ghostable InstantiateSkinned(string id, Material?[] materials)
    {
        // Both templates are loaded before either is instantiated, so a missing one throws before
        // any object is made.
        var meshTemplate = LoadTemplate(id);
        var boneTemplate = LoadTemplate("Bones-" + id);

        var copy = meshTemplate.Instantiate(EchoRig.ghostParent);
        var root = boneTemplate.Instantiate(NewHolder(BonesHolder));
        // Skin weights refer to bones by index, so the renderer's list must follow position and
        // not the hierarchy: markers at 2, -1, 0 and 1 give 0, 1, 2. A marker left at the default
        // of -1 is dropped.
        var ordered = root.GetComponentsInChildren<GhostBone>(includeInactive: true)
            .Where(bone => bone.position >= 0).OrderBy(bone => bone.position).ToArray();

        // Uses the template's own renderer when it has one, and adds one otherwise.
        var renderer = copy.GetComponent<SkinnedMeshRenderer>() ?? copy.AddComponent<SkinnedMeshRenderer>();
        renderer.Materials = materials;
        renderer.RootBone = root.Transform;
        renderer.Bones = Array.ConvertAll(ordered, bone => bone.Transform);

        var ghost = copy.GetComponent<Ghostable>() ?? copy.AddComponent<Ghostable>();
        ghost.skinnedMeshRender = renderer;
        // A bone without a Ghostable is left out here but stays in the renderer's list, so
        // boneCount can be lower than the number of renderer bones.
        ghost.bones = [.. ordered.Select(bone => bone.SceneObject.GetComponent<Ghostable>()).OfType<Ghostable>()];
        ghost.boneCount = ghost.bones.Length;
        return ghost;
    }

    private static SceneObject LoadTemplate(string name) => Resources.LoadTemplate(ReplayPaths.ResourceFolder + name)
        ?? throw new InvalidDataException($"There is no ghost template \"{name}\".");

    // Under the facade, so that cached replays outlive a scene load.
    private static Transform NewHolder(string name) => new SceneObject(name, EchoRig.ghostParent).Transform;
}
