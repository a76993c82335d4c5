namespace Vinehop.Sdk;

/// <summary>Finds the SDK's own providers and their settings types.</summary>
internal static class Subclasses
{
    /// <summary>The concrete classes derived from <typeparamref name="T"/> in its assembly, ordered by name.</summary>
    public static List<Type> Of<T>() =>
    [
        .. typeof(T).Assembly.GetExportedTypes()
            .Where(type => !type.IsAbstract && type.IsSubclassOf(typeof(T)))
            .OrderBy(type => type.FullName, StringComparer.Ordinal),
    ];

    public static T Create<T>(Type type) => (T)Activator.CreateInstance(type)!;
}
