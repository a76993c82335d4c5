namespace Vinehop.Engine;

/// <summary>A state machine for an <see cref="Animator"/>: named states with their clips, and transitions.</summary>
public class AnimatorController : Asset, ICustomContent
{
    /// <summary>The first state is the one in which an animator starts.</summary>
    public AnimatorController(IEnumerable<KeyValuePair<string, AnimationClip>> states, IEnumerable<Transition> transitions)
    {
        States = new(states);
        Transitions = [.. transitions];
    }

    private AnimatorController()
        : this([], [])
    {
    }

    /// <summary>The clips that its states were made with, each once.</summary>
    public IEnumerable<AnimationClip> Clips => States.Values.Distinct();

    internal OrderedDictionary<string, AnimationClip> States { get; }

    /// <summary>In order of precedence.</summary>
    internal Transition[] Transitions { get; private set; }

    /// <summary>Rises whenever a state may have been given another clip.</summary>
    internal int Revision { get; private protected set; }

    /// <summary>The clip that plays in a state.</summary>
    public virtual AnimationClip ClipOf(string state) => States[state];

    void ICustomContent.Read(ContentNode node, ContentReader reader)
    {
        node.Allow("states", "transitions");
        foreach (var state in node.Required("states").Members)
        {
            var clip = reader.Read<AnimationClip>(state);
            if (clip.Path == null) clip.Name = state.Key;
            States[state.Key] = clip;
        }

        Transitions = [.. (node["transitions"]?.Items ?? []).SelectMany(transition => Transition.Read(transition, States))];
    }
}
