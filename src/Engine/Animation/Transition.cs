namespace Vinehop.Engine;

/// <summary>A way from one state of a controller to another.</summary>
/// <param name="From">Null for any state.</param>
/// <param name="When">All of these must hold.</param>
/// <param name="AtEnd">Waits until the clip has played through once.</param>
public sealed record Transition(string? From, string To, IReadOnlyList<Condition> When, bool AtEnd = false)
{
    internal static IEnumerable<Transition> Read(ContentNode node, IReadOnlyDictionary<string, AnimationClip> states)
    {
        string StateNamed(ContentNode name) =>
            states.ContainsKey(name.Text) ? name.Text : throw name.Error($"no state is called \"{name.Text}\"");

        node.Allow("from", "to", "when", "atEnd");
        Condition[] when = [.. (node["when"]?.ItemsOrSelf() ?? []).Select(Condition.Read)];
        var transition = new Transition(null, StateNamed(node.Required("to")), when, node["atEnd"]?.Bool ?? when.Length == 0);
        return node["from"]?.ItemsOrSelf().Select(from => transition with { From = StateNamed(from) }) ?? [transition];
    }
}
