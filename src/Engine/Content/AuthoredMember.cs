using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vinehop.Engine;

/// <summary>A field or property that content can set and that copies carry over.</summary>
public sealed record AuthoredMember(string Name, Type Type, Func<object, object?> Get, Action<object, object?> Set)
{
    /// <summary>Content must give it at least one entry.</summary>
    public bool NeedsEntries { get; private init; }

    /// <summary>Declared as nullable, so that content may write null for it.</summary>
    public bool TakesNull { get; private init; }

    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, AuthoredMember[]> byType = new();

    /// <summary>Base classes' members come first.</summary>
    public static IReadOnlyList<AuthoredMember> Of(Type type) => byType.GetOrAdd(type, Discover);

    /// <summary>An exact match, or else one that differs only in case.</summary>
    public static AuthoredMember? Find(Type type, string name)
    {
        AuthoredMember? similar = null;
        foreach (var member in Of(type))
        {
            if (member.Name == name) return member;
            if (member.Name.Equals(name, StringComparison.OrdinalIgnoreCase)) similar = member;
        }

        return similar;
    }

    private static AuthoredMember[] Discover(Type type)
    {
        // It keeps what it has read of each module, and is not to be shared between threads.
        var nullability = new NullabilityInfoContext();
        return
        [
            .. type.BaseType is { } baseType ? Of(baseType) : [],
            .. type.GetFields(Declared).Where(IsAuthored)
                .Select(field => Marked(FromField(field.Name, field), nullability.Create(field).WriteState, field)),
            .. type.GetProperties(Declared)
                .Select(property => FromProperty(property) is { } member
                    ? Marked(member, nullability.Create(property).WriteState, property)
                    : null)
                .OfType<AuthoredMember>(),
        ];
    }

    /// <summary>The field behind a property whose accessors the compiler wrote, and that no subclass can replace.</summary>
    internal static FieldInfo? AutomaticFieldOf(PropertyInfo property) =>
        property is { GetMethod: { } getter, SetMethod: { } setter } && IsAutomatic(getter) && IsAutomatic(setter)
            ? property.DeclaringType!.GetField($"<{property.Name}>k__BackingField", Declared)
            : null;

    private static bool IsAutomatic(MethodInfo accessor) =>
        accessor.IsDefined(typeof(CompilerGeneratedAttribute)) && (!accessor.IsVirtual || accessor.IsFinal);

    private static bool IsAuthored(FieldInfo field) =>
        IsOffered(field, field.IsPublic && (!field.IsInitOnly || IsEvent(field.FieldType)));

    private static bool IsOffered(MemberInfo member, bool byDefault) => byDefault
        ? !member.IsDefined(typeof(NotAuthoredAttribute))
        : member.IsDefined(typeof(AuthoredAttribute));

    /// <summary>Events are declared read-only, yet their bindings are authored.</summary>
    private static bool IsEvent(Type type) => type.IsAssignableTo(typeof(SceneEventBase));

    private static AuthoredMember FromField(string name, FieldInfo field) =>
        new(name, field.FieldType, field.GetValue, field.SetValue);

    /// <summary>Takes the marks of the member as it is declared, which for a property are not on its field.</summary>
    private static AuthoredMember Marked(AuthoredMember member, NullabilityState written, MemberInfo declared) => member with
    {
        NeedsEntries = declared.IsDefined(typeof(NotEmptyAttribute)),
        TakesNull = written != NullabilityState.NotNull,
    };

    private static AuthoredMember? FromProperty(PropertyInfo property)
    {
        if (property.GetMethod is not { } getter || property.GetIndexParameters().Length > 0) return null;

        if (property.SetMethod is { } setter)
        {
            if (!IsOffered(property, getter.IsPublic && setter.IsPublic)) return null;

            // Reading and writing the field is many times quicker than calling the accessors, and does the same.
            return AutomaticFieldOf(property) is { } automatic
                ? FromField(property.Name, automatic)
                : new(property.Name, property.PropertyType, property.GetValue, property.SetValue);
        }

        return IsEvent(property.PropertyType)
            && property.DeclaringType!.GetField($"<{property.Name}>k__BackingField", Declared) is { } field
            ? FromField(property.Name, field)
            : null;
    }
}
