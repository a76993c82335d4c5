using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vinehop.Desktop.Tests;

/// <summary>Class-wide state lives in the app, so that apps side by side and one after another do not see each other's.</summary>
public sealed class StaticStateTests
{
    /// <summary>Hands out the slots of <c>App.State</c>; it may only grow, and is the same for every app on purpose.</summary>
    private const string SlotCounter = "Vinehop.Engine.StateSlots.slotCount";

    [Fact]
    public void No_shipped_assembly_has_a_mutable_static_field()
    {
        var found = ShippedAssemblies()
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => !IsCompilerCache(type))
            .SelectMany(type => type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(field => !field.IsLiteral && !field.IsInitOnly)
            .Select(field => $"{field.DeclaringType!.FullName}.{field.Name}")
            .Where(name => name != SlotCounter)
            .Order(StringComparer.Ordinal);

        Assert.Empty(found);
    }

    [Fact]
    public void The_check_sees_every_shipped_assembly()
    {
        string[] names = [.. ShippedAssemblies().Select(assembly => assembly.GetName().Name!).Order(StringComparer.Ordinal)];
        Assert.Equal(
            ["Vinehop.Desktop", "Vinehop.Engine", "Vinehop.Foundation", "Vinehop.Game", "Vinehop.Replay", "Vinehop.Sdk"], names);
    }

    /// <summary>The program and the assemblies of ours that it references.</summary>
    private static HashSet<Assembly> ShippedAssemblies()
    {
        HashSet<Assembly> found = [];
        Add(typeof(DesktopHost).Assembly);
        return found;

        void Add(Assembly assembly)
        {
            if (!found.Add(assembly)) return;
            foreach (var reference in assembly.GetReferencedAssemblies())
            {
                if (reference.Name!.StartsWith("Vinehop.", StringComparison.Ordinal)) Add(Assembly.Load(reference));
            }
        }
    }

    /// <summary>The compiler keeps its cached lambdas in static fields of classes of its own; they are made once and never change.</summary>
    private static bool IsCompilerCache(Type type) =>
        type.IsDefined(typeof(CompilerGeneratedAttribute)) && type.Name.StartsWith('<');
}
