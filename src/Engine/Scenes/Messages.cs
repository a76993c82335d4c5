using System.Reflection;

namespace Vinehop.Engine;

/// <summary>Calls methods by name, for messages, animation events and authored bindings.</summary>
internal static class Messages
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static bool Send(SceneObject receiver, string name, object? argument)
    {
        bool received = false;
        foreach (var component in receiver.Components.ToArray())
        {
            var methods = Named(component.GetType(), name);
            var method = methods.FirstOrDefault(candidate => Takes(candidate, argument?.GetType()))
                ?? methods.FirstOrDefault(candidate => Takes(candidate, null));
            if (method == null || component.IsDestroyed) continue;

            received = true;
            Guard.Run(() => Call(method, component, argument));
        }

        return received;
    }

    /// <summary>The type's methods of that name, and the setter of its property of that name.</summary>
    public static List<MethodInfo> Named(Type type, string name)
    {
        List<MethodInfo> methods = [];
        for (var owner = type; owner != null; owner = owner.BaseType)
            methods.AddRange(owner.GetMethods(Declared).Where(method => method.Name == name || method.Name == $"set_{name}"));
        return methods;
    }

    /// <summary>Whether it can be called with one argument of that type or, for null, with none.</summary>
    public static bool Takes(MethodInfo method, Type? argument)
    {
        var parameters = method.GetParameters();
        return argument == null
            ? parameters.All(parameter => parameter.IsOptional)
            : parameters is [var first, .. var rest] && first.ParameterType.IsAssignableFrom(argument)
                && rest.All(parameter => parameter.IsOptional);
    }

    public static void Call(MethodInfo method, object target, object? argument)
    {
        object?[] arguments = [.. method.GetParameters().Select(_ => Type.Missing)];
        if (argument != null && Takes(method, argument.GetType())) arguments[0] = argument;
        method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, arguments, null);
    }
}
