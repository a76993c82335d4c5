/*
 * Copies in two passes. CopyTree first makes every object and component without authored members,
 * noting each original with its twin in copies; CopyMembers then fills the components, and TryCopy
 * uses that map to redirect references. Copy runs both passes and places the root without waking
 * it, which is left to the caller.
 */
using System.Collections;
using System.Reflection;

namespace Vinehop.Engine;

/// <summary>Copies an object tree with its authored members. References into the tree are pointed at the copy.</summary>
internal sealed class Cloner
{
    private readonly Dictionary<Entity, Entity> copies = [];
    private readonly List<(Component Original, Component Copy)> components = [];

    /// <summary>The copy is placed but not yet awake.</summary>
    public static (SceneObject Root, T Copy) Copy<T>(T original, Transform? parent) where T : Entity
    {
        ObjectDisposedException.ThrowIf(original.IsDestroyed, original);

        var cloner = new Cloner();
        var root = cloner.CopyTree(original as SceneObject ?? ((Component)(Entity)original).SceneObject);
        // Starts only once the whole tree exists. A component may refer to an object further down,
        // and one not yet in the map would be left pointing at the original.
        foreach (var (from, to) in cloner.components) cloner.CopyMembers(from, to);
        root.Place(parent, wake: false);
        return (root, (T)cloner.copies[original]);
    }

    private static object NewLike(object value) => Activator.CreateInstance(value.GetType(), nonPublic: true)!;

    private SceneObject CopyTree(SceneObject original)
    {
        var copy = new SceneObject(original.Transform.CopyPose(), original.Name)
        {
            ActiveSelf = original.ActiveSelf,
            Layer = original.Layer,
        };
        copies[original] = copy;
        copies[original.Transform] = copy.Transform;

        // Destroyed components and children get no twin, so a reference to one keeps pointing at
        // the original.
        foreach (var component in original.Components.Where(EntityExtensions.Exists))
        {
            var twin = copy.Attach((Component)Activator.CreateInstance(component.GetType())!);
            copies[component] = twin;
            components.Add((component, twin));
        }

        foreach (var child in original.Transform.Children.Where(EntityExtensions.Exists))
            CopyTree(child.SceneObject).Transform.Link(copy.Transform);
        return copy;
    }

    private object CopyMembers(object original, object copy)
    {
        foreach (var member in AuthoredMember.Of(original.GetType()))
        {
            // On false the member keeps whatever the copy's own constructor gave it.
            if (TryCopy(member.Get(original), out object? value)) member.Set(copy, value);
        }

        return copy;
    }

    /// <summary>False for run-time things such as delegates and promises, which the copy starts without.</summary>
    private bool TryCopy(object? value, out object? copy)
    {
        // The order of cases matters: a record is copied member by member even if it is also a
        // list. Assets and custom content such as a Curve are shared, and an entity outside the
        // tree stays the same reference.
        copy = value switch
        {
            null or string or ValueType or Asset or MemberInfo => value,
            Entity entity => copies.GetValueOrDefault(entity, entity),
            Array array => CopyArray(array),
            _ when ContentReader.IsRecord(value.GetType()) => CopyMembers(value, NewLike(value)),
            ICustomContent => value,
            IDictionary dictionary => CopyDictionary(dictionary),
            IList list => CopyList(list),
            _ => null,
        };
        // A null value counts as copied; a null result for anything else means that it cannot be.
        return copy != null || value == null;
    }

    /// <summary>
    /// Leaving an item out would shift the others in a list, so one that cannot be copied is shared
    /// instead.
    /// </summary>
    private object? CopyOrShare(object? item) => TryCopy(item, out object? copy) ? copy : item;

    private Array CopyArray(Array array)
    {
        var copy = (Array)array.Clone();
        // Clone is shallow. That is enough for an int[], which fails this test, but a Sprite[] or
        // an array of components passes it and has each item copied or redirected.
        if (array is object?[] items)
        {
            for (int i = 0; i < items.Length; i++) copy.SetValue(CopyOrShare(items[i]), i);
        }

        return copy;
    }

    private IList CopyList(IList list)
    {
        var copy = (IList)NewLike(list);
        foreach (object? item in list) copy.Add(CopyOrShare(item));
        return copy;
    }

    private IDictionary CopyDictionary(IDictionary dictionary)
    {
        var copy = (IDictionary)NewLike(dictionary);
        foreach (DictionaryEntry entry in dictionary) copy[CopyOrShare(entry.Key)!] = CopyOrShare(entry.Value);
        return copy;
    }
}
