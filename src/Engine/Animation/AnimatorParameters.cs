using System.Runtime.InteropServices;

namespace Vinehop.Engine;

/// <summary>The values that an animator's transitions test. One that was never set is 0.</summary>
internal sealed class AnimatorParameters
{
    private const int Room = 4;

    // Made with room, as the first value set would otherwise allocate in the middle of play.
    private readonly Dictionary<string, int> values = new(Room);
    private readonly HashSet<string> triggers = new(Room);

    /// <summary>Rises whenever a value or trigger changes, so that a test of them need not be made again while it stays.</summary>
    public int Version { get; private set; }

    public int this[string name]
    {
        get => triggers.Contains(name) ? 1 : values.GetValueOrDefault(name);
        set
        {
            ref int slot = ref CollectionsMarshal.GetValueRefOrAddDefault(values, name, out _);
            if (slot == value) return;

            slot = value;
            Version++;
        }
    }

    public void SetTrigger(string name)
    {
        if (triggers.Add(name)) Version++;
    }

    public void ResetTrigger(string name)
    {
        if (triggers.Remove(name)) Version++;
    }

    public void Clear()
    {
        values.Clear();
        triggers.Clear();
        Version++;
    }

    public bool Satisfy(IReadOnlyList<Condition> conditions)
    {
        for (int i = 0; i < conditions.Count; i++)
        {
            if (!conditions[i].HoldsFor(this[conditions[i].Parameter])) return false;
        }

        return true;
    }

    /// <summary>Resets the triggers that the conditions name; answers whether any was set.</summary>
    public bool UseTriggers(IReadOnlyList<Condition> conditions)
    {
        bool used = false;
        for (int i = 0; i < conditions.Count; i++) used |= triggers.Remove(conditions[i].Parameter);
        if (used) Version++;
        return used;
    }
}
