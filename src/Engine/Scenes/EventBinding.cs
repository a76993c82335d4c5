/*
 * Resolves one authored listener to a target and a method in Read, so that a name matching no
 * method fails there and Invoke only has to make the call.
 */
using System.Reflection;

namespace Vinehop.Engine;

/// <summary>One authored listener: <c>{ "target": path, "method": "Component.Method", "argument": value }</c>.</summary>
[Authored]
internal sealed class EventBinding
{
    [Authored]
    private Entity target = null!;

    [Authored]
    private MethodInfo method = null!;

    [Authored]
    private object? fixedArgument;

    public static EventBinding Read(ContentNode node, ContentReader reader, Type? eventArgument)
    {
        node.Allow("target", "method", "argument");
        var methodNode = node.Required("method");
        string name = methodNode.Text;
        int dot = name.LastIndexOf('.');
        // "Door.Open" seeks Open on a Door component; a name without a dot is sought on
        // SceneObject.
        var targetType = dot < 0 ? typeof(SceneObject) : ContentReader.TypeNamed(name[..dot], typeof(Component), methodNode);
        var binding = new EventBinding { target = (Entity)reader.Read(node.Required("target"), targetType)! };

        var argument = node["argument"];
        var candidates = Messages.Named(binding.target.GetType(), name[(dot + 1)..]);
        // An authored argument needs a method with a parameter; without one, the event's argument
        // type is tried before null.
        var method = argument != null
            ? candidates.Find(TakesOneArgument)
            : candidates.Find(candidate => Messages.Takes(candidate, eventArgument))
                ?? candidates.Find(candidate => Messages.Takes(candidate, null));

        binding.method = method ?? throw methodNode.Error($"no method \"{name}\" takes these arguments");
        // The chosen method's parameter type decides how the argument is read, so this must follow
        // the choice.
        if (argument != null) binding.fixedArgument = reader.Read(argument, method.GetParameters()[0].ParameterType);
        return binding;
    }

    public void Invoke(object? eventArgument)
    {
        // A destroyed target is skipped without an error; an authored argument takes precedence
        // over the event's.
        if (target.Exists()) Messages.Call(method, target, fixedArgument ?? eventArgument);
    }

    private static bool TakesOneArgument(MethodInfo method) =>
        method.GetParameters() is [var first, ..] && Messages.Takes(method, first.ParameterType);
}
