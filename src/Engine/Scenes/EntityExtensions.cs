using System.Diagnostics.CodeAnalysis;

namespace Vinehop.Engine;

public static class EntityExtensions
{
    /// <summary>The one test for a reference: a destroyed object counts as none.</summary>
    public static bool Exists([NotNullWhen(true)] this Entity? entity) => entity is { IsDestroyed: false };

    /// <summary>Makes <see cref="Exists"/> usable with <c>?.</c> and <c>??</c>.</summary>
    public static T? OrNull<T>(this T? entity) where T : Entity => entity.Exists() ? entity : null;

    /// <summary>Copies a template or live object, keeping its local pose, and answers the copy of the given entity.</summary>
    public static T Instantiate<T>(this T original, Transform? parent = null) where T : Entity
    {
        var (root, copy) = Cloner.Copy(original, parent);
        root.Wake();
        return copy;
    }

    /// <summary>Copies a template or live object to a place in the world; it is there before its creation notice.</summary>
    public static T Instantiate<T>(this T original, Vector3 position, Quaternion? rotation = null, Transform? parent = null)
        where T : Entity
    {
        var (root, copy) = Cloner.Copy(original, parent);
        root.Transform.Position = position;
        root.Transform.Rotation = rotation ?? Quaternion.Identity;
        root.Wake();
        return copy;
    }
}
