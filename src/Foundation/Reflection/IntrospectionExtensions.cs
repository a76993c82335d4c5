using System.Reflection;

namespace Vinehop.Foundation;

/// <summary>Reaches types and members by name, for code that cannot name them statically.</summary>
public static class IntrospectionExtensions
{
    public const BindingFlags PublicMembers = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public;
    public const BindingFlags AllMembers = PublicMembers | BindingFlags.NonPublic;

    /// <summary>The type of that name in any loaded assembly. Misses are remembered too.</summary>
    public static Type? GetTypeFromString(string? typeName)
    {
        if (string.IsNullOrEmpty(typeName)) return null;

        var typeCache = App.State<State>().TypeCache;
        lock (typeCache)
        {
            if (!typeCache.TryGetValue(typeName, out var type)) typeCache[typeName] = type = FindType(typeName);
            return type;
        }
    }

    public static bool IsList(this Type? type) =>
        type is { IsConstructedGenericType: true } && type.GetGenericTypeDefinition() == typeof(List<>);

    public static FieldInfo? GetSpecificField(this object obj, string name, BindingFlags bindingFlags = AllMembers) =>
        FindNearest(obj.GetType(), type => type.GetField(name, bindingFlags));

    public static PropertyInfo? GetSpecificProperty(this object obj, string name, BindingFlags bindingFlags = AllMembers) =>
        FindNearest(obj.GetType(), type => type.GetProperty(name, bindingFlags));

    public static MethodInfo? GetMethod(this object obj, string name, BindingFlags bindingFlags = AllMembers) =>
        obj.GetType().GetSpecificMethod(name, bindingFlags);

    public static MethodInfo? GetSpecificMethod(this Type t, string name, BindingFlags bindingFlags = AllMembers) =>
        FindNearest(t, type => type.GetMethod(name, bindingFlags));

    /// <summary>Reads a field of the object or of a base type. A missing field is null, or an error for a value type.</summary>
    public static T? GetFieldValue<T>(this object obj, string name, BindingFlags bindingFlags = AllMembers) =>
        (T?)obj.GetSpecificField(name, bindingFlags)?.GetValue(obj);

    public static T? GetPropertyValue<T>(this object obj, string name, BindingFlags bindingFlags = AllMembers) =>
        obj.GetSpecificProperty(name, bindingFlags) is { } property ? (T?)property.GetValue(obj) : default;

    /// <summary>Converts the value and stores it. False without such a field; private ones of base types don't count.</summary>
    public static bool SetFieldValue<T>(this object obj, string name, T value, BindingFlags flags = AllMembers)
    {
        ArgumentNullException.ThrowIfNull(obj);
        if (obj.GetType().GetField(name, flags) is not { } field) return false;

        var target = WithoutNullable(field.FieldType);
        bool converts = value is not null && target.IsAssignableTo(typeof(IConvertible));
        field.SetValue(obj, converts ? Convert.ChangeType(value, target) : value);
        return true;
    }

    /// <summary>Converts the value and stores it. False when there is no such property.</summary>
    public static bool SetPropertyValue<T>(this object obj, string name, T value, BindingFlags bindingFlags = AllMembers)
    {
        ArgumentNullException.ThrowIfNull(obj);
        if (obj.GetType().GetProperty(name, bindingFlags) is not { } property) return false;

        // The general conversion refuses a subclass, and null for a nullable number, though both fit as they are.
        var target = WithoutNullable(property.PropertyType);
        bool fits = value is null ? target != property.PropertyType : target.IsInstanceOfType(value);
        property.SetValue(obj, fits ? value : Convert.ChangeType(value, target));
        return true;
    }

    /// <summary>The fields listed by the object's type and by each base type, so inherited ones come repeatedly.</summary>
    public static List<ClassFieldsData> GetAllFields(this object? obj, BindingFlags flags = AllMembers, params string[] ignore) =>
        ListMembers(obj, type => type.GetFields(flags), ignore,
            field => new ClassFieldsData(field.Name, field.GetValue(obj), field.FieldType));

    public static List<ClassFieldsData> GetPublicFields(
        this object? obj, BindingFlags flags = PublicMembers, params string[] ignore) => obj.GetAllFields(flags, ignore);

    public static List<ClassFieldsData> GetAllProperties(
        this object? obj, BindingFlags flags = AllMembers, params string[] ignore) =>
        ListMembers(obj, type => type.GetProperties(flags), ignore,
            property => new ClassFieldsData(property.Name, property.GetValue(obj), property.PropertyType));

    public static List<ClassFieldsData> GetPublicProperties(
        this object? obj, BindingFlags flags = PublicMembers, params string[] ignore) => obj.GetAllProperties(flags, ignore);

    public static List<MethodInfo> GetAllMethods(this object? obj, BindingFlags flags = AllMembers, params string[] ignore) =>
        ListMembers(obj, type => type.GetMethods(flags), ignore, method => method);

    public static List<MethodInfo> GetPublicMethods(
        this object? obj, BindingFlags flags = PublicMembers, params string[] ignore) => obj.GetAllMethods(flags, ignore);

    internal static IEnumerable<Type> SelfAndBases(this Type? type)
    {
        for (; type is not null; type = type.BaseType) yield return type;
    }

    private static Type? FindType(string name) =>
        Type.GetType(name)
        ?? AppDomain.CurrentDomain.GetAssemblies().Select(each => each.GetType(name)).FirstOrDefault(type => type is not null);

    private static TMember? FindNearest<TMember>(Type start, Func<Type, TMember?> find) where TMember : MemberInfo =>
        SelfAndBases(start).Select(find).FirstOrDefault(member => member is not null);

    private static Type WithoutNullable(Type type) => Nullable.GetUnderlyingType(type) ?? type;

    private static List<TResult> ListMembers<TMember, TResult>(
        object? obj, Func<Type, TMember[]> membersOf, string[] ignore, Func<TMember, TResult> read) where TMember : MemberInfo
    {
        List<TResult> results = [];
        foreach (var member in SelfAndBases(obj?.GetType()).SelectMany(membersOf).Where(each => !ignore.Contains(each.Name)))
        {
            try
            {
                results.Add(read(member));
            }
            catch (Exception error)
            {
                PlatformLog.Error($"Cannot read {member.Name}: {error.GetBaseException().Message}");
            }
        }

        return results;
    }

    private sealed class State
    {
        public readonly Dictionary<string, Type?> TypeCache = [];
    }
}
