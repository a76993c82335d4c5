using System.Reflection;
using Vinehop.Foundation;

namespace Korvex.Tools.Orvel.PostProcess;

/// <summary>Searches the types of all loaded assemblies.</summary>
public static class TypesGetter
{
    public static Type[] GetAllTypes() => [.. AppDomain.CurrentDomain.GetAssemblies().SelectMany(LoadableTypes)];

    /// <summary>The concrete types that can be assigned to <paramref name="type"/>.</summary>
    public static IEnumerable<Type> GetTypesThatImplementsInterface(Type type) =>
        GetAllTypes().Where(each => type.IsAssignableFrom(each) && !each.IsInterface && !each.IsAbstract);

    public static IEnumerable<Type> GetTypesThatImplementsInterface<T>() => GetTypesThatImplementsInterface(typeof(T));

    public static IEnumerable<Type> GetTypesThatInheritFrom<T>() => GetTypesThatImplementsInterface<T>();

    /// <summary>One new instance of each concrete type that can be assigned to <typeparamref name="T"/>.</summary>
    public static IEnumerable<T> GetClassesThatImplementsInterface<T>() => CreateEach<T>(GetTypesThatImplementsInterface<T>());

    public static IEnumerable<T> GetClassesThatInheritFrom<T>() => GetClassesThatImplementsInterface<T>();

    /// <summary>The types whose direct base is a form of the generic class <paramref name="type"/>.</summary>
    public static IEnumerable<Type> GetTypesThatImplementsGenericClass(Type type) =>
        GetAllTypes().Where(each => DefinitionOf(each.BaseType) == type || (type.IsGenericType && each.BaseType == type));

    /// <summary>The types directly derived from <typeparamref name="T"/>, one form of a generic class.</summary>
    public static IEnumerable<Type> GetTypesThatImplementsGenericClass<T>() => GetTypesThatImplementsGenericClass(typeof(T));

    public static IEnumerable<T> GetClassesThatImplementsGenericClass<T>() =>
        CreateEach<T>(GetTypesThatImplementsGenericClass<T>());

    /// <summary>Each type once for every one of its interfaces that matches, or all of them when its base matches.</summary>
    public static IEnumerable<Type> GetAllTypesImplementingOpenGenericInterface(Type openGenericType) =>
        from type in GetAllTypes()
        from contract in type.GetInterfaces()
        where openGenericType.IsAssignableFrom(DefinitionOf(type.BaseType))
            || openGenericType.IsAssignableFrom(DefinitionOf(contract))
        select type;

    /// <summary>The name without namespace or enclosing type; a list reads as in source code.</summary>
    public static string GetSimpleName(Type t)
    {
        string lastPart = t.ToString().Split('.')[^1];
        return t.IsList() ? $"List<{lastPart.Split("`1[")[^1].TrimEnd(']')}>" : lastPart.Split('+')[^1];
    }

    public static bool IsSubclassOfRawGeneric(Type toCheck, Type generic) =>
        toCheck.SelfAndBases().Select(DefinitionOf).Contains(generic.GetGenericTypeDefinition());

    private static Type? DefinitionOf(Type? type) => type is { IsGenericType: true } ? type.GetGenericTypeDefinition() : null;

    private static List<T> CreateEach<T>(IEnumerable<Type> types) => [.. types.Select(Activator.CreateInstance).Cast<T>()];

    private static IEnumerable<Type> LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException error)
        {
            // One type with a missing optional dependency must not hide the rest of its assembly.
            return error.Types.OfType<Type>();
        }
    }
}
