using System.Reflection;

namespace Vinehop.Engine;

/// <summary>The types that content may name: those of an assembly and of the program's assemblies that it references.</summary>
public sealed class TypeCatalogue
{
    private readonly Dictionary<string, List<Type>> byName = [];

    /// <param name="programPrefix">Begins the name of each of the program's assemblies, and of no library's.</param>
    public TypeCatalogue(string programPrefix, params IEnumerable<Assembly> roots)
    {
        HashSet<Assembly> found = [typeof(App).Assembly];
        foreach (var root in roots) AddWithReferences(root, programPrefix, found);

        foreach (var type in found.SelectMany(assembly => assembly.GetTypes()))
        {
            if (!byName.TryGetValue(type.Name, out var namesakes)) byName[type.Name] = namesakes = [];
            namesakes.Add(type);
            if (type.IsClass && type.IsAssignableTo(typeof(IAssetGenerator))) AssetGenerators.Add(type);
        }
    }

    internal List<Type> AssetGenerators { get; } = [];

    /// <summary>The types of that name, which may carry as much of its namespace as it takes to tell namesakes apart.</summary>
    public IEnumerable<Type> Named(string name) => byName.GetValueOrDefault(name[(name.LastIndexOf('.') + 1)..], [])
        .Where(type => type.Name == name || $".{type.FullName}".EndsWith($".{name}", StringComparison.Ordinal));

    private static void AddWithReferences(Assembly assembly, string programPrefix, HashSet<Assembly> found)
    {
        if (!found.Add(assembly)) return;

        foreach (var reference in assembly.GetReferencedAssemblies())
        {
            if (reference.Name!.StartsWith(programPrefix, StringComparison.Ordinal))
                AddWithReferences(Assembly.Load(reference), programPrefix, found);
        }
    }
}
