using System.Linq.Expressions;
using System.Reflection;

namespace Vinehop.Engine;

/// <summary>Typed setters for what tracks animate, looked up once so that playing neither reflects nor boxes.</summary>
internal static class Setters
{
    public static Action<Vector2> Position(SceneObject target) => target.Transform is RectTransform rect
        ? position => rect.AnchoredPosition = position
        : position => target.Transform.LocalPosition = new Vector3(position, target.Transform.LocalPosition.Z);

    public static Action<Vector2> Scale(SceneObject target) => scale => target.Transform.LocalScale = new Vector3(scale, 1);

    public static Action<Sprite>? Sprite(SceneObject target) => Property<Sprite>(target, "Sprite");

    /// <summary>A group's opacity where there is one, else the alpha of a colour.</summary>
    public static Action<float>? Alpha(SceneObject target)
    {
        if (Property<float>(target, "Alpha") is { } setAlpha) return setAlpha;
        if (Find<Color>(target, "Color") is not var (owner, property)) return null;

        var get = property.GetMethod!.CreateDelegate<Func<Color>>(owner);
        var set = property.SetMethod!.CreateDelegate<Action<Color>>(owner);
        return alpha => set(get() with { A = alpha });
    }

    /// <summary>Sets the named property of the first component that has it.</summary>
    public static Action<T>? Property<T>(SceneObject target, string name) =>
        Find<T>(target, name) is var (owner, property) ? property.SetMethod!.CreateDelegate<Action<T>>(owner) : null;

    /// <summary>Sets a field or property of the component of the given type.</summary>
    public static Func<SceneObject, Action<T>?> Member<T>(Type owner, string name)
    {
        const BindingFlags Lookup = BindingFlags.Instance | BindingFlags.Public | BindingFlags.IgnoreCase;
        var bind = owner.GetProperty(name, Lookup)?.SetMethod is { } setter
            ? setter.CreateDelegate<Action<T>>
            : Field<T>(owner, name);

        return target => target.Components.Prepend(target.Transform).FirstOrDefault(owner.IsInstanceOfType) is { } component
            ? bind(component)
            : null;
    }

    /// <summary>A field has no setter to call, so one is compiled, at the price of loading the compiler.</summary>
    private static Func<Component, Action<T>> Field<T>(Type owner, string name)
    {
        var instance = Expression.Parameter(typeof(Component));
        var value = Expression.Parameter(typeof(T));
        var assignment = Expression.Assign(Expression.PropertyOrField(Expression.Convert(instance, owner), name), value);
        var set = Expression.Lambda<Action<Component, T>>(assignment, instance, value).Compile();
        return component => newValue => set(component, newValue);
    }

    private static (Component Owner, PropertyInfo Property)? Find<T>(SceneObject target, string name)
    {
        foreach (var component in target.Components)
        {
            if (component.GetType().GetProperty(name, typeof(T)) is { CanWrite: true } property) return (component, property);
        }

        return null;
    }
}
